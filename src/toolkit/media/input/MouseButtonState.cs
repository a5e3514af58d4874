namespace Quil.ToolKit.LegacyInput.Internal;

/// <summary>One button of the virtual mouse.</summary>
public sealed class MouseButtonState(string name)
{
    public string Name { get; } = name;

    public bool IsHeld { get; set; }

    public bool IsDown { get; set; }

    public bool IsUp { get; set; }

    /// <summary>Copies a button of the real mouse.</summary>
    public void Read(int button) =>
        (IsHeld, IsDown, IsUp) = (Input.GetMouseButton(button), Input.GetMouseButtonDown(button), Input.GetMouseButtonUp(button));

    public void Press() => (IsHeld, IsDown, IsUp) = (true, !IsHeld, false);

    public void Unpress() => (IsHeld, IsDown, IsUp) = (false, false, IsHeld);
}
