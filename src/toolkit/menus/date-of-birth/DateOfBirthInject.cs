using Quil.ToolKit.Core.Configuration.Inject;
using Quil.ToolKit.DateOfBirth.RemoteData;

namespace Quil.ToolKit.DateOfBirth.Inject;

/// <summary>The way in to <see cref="DateOfBirthInject"/>.</summary>
public static class DateOfBirthInjectExtension
{
    public static DateOfBirthInject DiDateOfBirth(this Container container) => new(container);
}

/// <summary>Binds the dialog's factory and its remote options.</summary>
public sealed class DateOfBirthInject(Container container)
{
    public DateOfBirthInject BindDateOfBirth()
    {
        container.Bind<DateOfBirthDialogFactory>().FromMethod(_ => new DateOfBirthDialogFactory(container));
        container.Configure(DateOfBirthRemotes.AgeRequestKey, new AgeRequest());
        return this;
    }
}
