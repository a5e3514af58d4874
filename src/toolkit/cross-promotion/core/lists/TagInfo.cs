namespace Quil.ToolKit.CrossPromotion.Lists;

/// <summary>An app's place in a list. A weight of 0 takes it out.</summary>
public sealed class TagInfo(string tag, double weight)
{
    public const double MaxWeight = 100;

    public string tag = tag;
    public double weight = weight;

    public TagInfo() : this("", 0)
    {
    }

    public double Weight
    {
        get => weight;
        set => weight = value is >= 0 and <= MaxWeight
            ? value
            : throw new ArgumentException("Weight must be in scope [0; 100]. Please, set a correct value.");
    }

    public TagInfo Copy() => new(tag, weight);
}
