/*
 * Links the contact view to the callbacks of whoever opens the menu: Contacted leads to success
 * and Closed to closed, each with the view's own arguments. The design is set before either event
 * is subscribed to.
 */
using Quil.ToolKit.StandardMenus.ContactUs.UIView;
using Quil.ToolKit.StandardMenus.Shared;

namespace Quil.ToolKit.StandardMenus.ContactUs.Services;

/// <summary>The menu that leads an unhappy parent to the support.</summary>
public sealed class ContactUsMenu : CustomizableMenu<IContactUsUI>
{
    public override string BaseTemplatePath => "UI/contactUsUIView";

    protected override void Initialize(string design, Action<System.EventArgs>? success, Action<System.EventArgs>? closed)
    {
        View!.SetDesignType(design);
        View.Closed += (_, answer) => closed?.Invoke(answer);
        View.Contacted += (_, answer) => success?.Invoke(answer);
    }
}
