namespace Glyphora.MainScreen;

/// <summary>Shows a ring while the d-pad or a hovering mouse is on this button. A finger needs none.</summary>
public sealed class FocusRing : Behaviour
{
    public Renderer Ring = null!;

    private void OnMouseEnterMT() => Ring.Enabled = !Input.PointerHeld;

    private void OnMouseExitMT() => Ring.Enabled = false;
}
