namespace Quil.ToolKit.StandardMenus.RateApp.RateApp.States;

/// <summary>A step of the rating flow.</summary>
public interface IRateAppState
{
    /// <summary>Takes the rate menu's answer, a pause or a resume.</summary>
    void Execute(System.EventArgs args);
}
