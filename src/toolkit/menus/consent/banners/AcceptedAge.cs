namespace Quil.ToolKit.Analytics.ATT.AcceptDate;

/// <summary>Says who is old enough to be asked for consent.</summary>
public interface IAcceptedAge
{
    bool Accept(int age);
}

/// <summary>Accepts those older than twelve.</summary>
public sealed class DefaultAcceptAge : IAcceptedAge
{
    public bool Accept(int age) => age > 12;
}
