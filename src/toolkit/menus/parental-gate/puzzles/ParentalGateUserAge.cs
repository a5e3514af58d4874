using System.Text;
using Quil.ToolKit.DateOfBirth;
using Quil.ToolKit.StandardMenus.ParentalGate.Extensions;

namespace Quil.ToolKit.StandardMenus.ParentalGate.UIView.Age;

/// <summary>The age, in calendar years, of someone born in a year, and whether a parent can have it.</summary>
public sealed class ParentalGateUserAge(int birthYear)
{
    public const int MinAge = 16;
    public const int MaxAge = 120;

    public int BirthYear { get; } = birthYear;

    /// <summary>As the year-of-birth wheel counts it: a clock set back before the build makes no parent too young.</summary>
    public int CurrentYear { get; } = DateSelector.NewestYear();

    public int Age => CurrentYear - BirthYear;

    public bool AgeIsValid => Age is >= MinAge and <= MaxAge;

    public override string ToString() => new StringBuilder()
        .AddHeading("Input values").AddValue(BirthYear)
        .AddHeading("Generated values", true).AddValue(CurrentYear).AddValue(Age).AddValue(AgeIsValid)
        .AddHeading("Value limits", true)
        .AddValue($"{MinAge} ({CurrentYear - MinAge})", nameof(MinAge))
        .AddValue($"{MaxAge} ({CurrentYear - MaxAge})", nameof(MaxAge))
        .ToString();
}
