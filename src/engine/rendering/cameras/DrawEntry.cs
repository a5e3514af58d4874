namespace Quil.Engine;

/// <summary>
/// A renderer in a camera's <see cref="DrawList"/>, or a graphic over the cameras' picture: what was found of it when it
/// was last looked at.
/// </summary>
internal sealed class DrawEntry(Renderer renderer)
{
    public Renderer Renderer { get; } = renderer;

    /// <summary>The mesh that the renderer draws, where its camera may see it.</summary>
    public Mesh? Mesh { get; set; }

    public Matrix4x4 ToWorld { get; set; }

    /// <summary>The level of detail of the mesh that is drawn, for the size at which it is seen.</summary>
    public Mesh? Drawn { get; set; }

    public bool IsSeen { get; set; }

    public DrawOrder Order { get; set; }

    /// <summary>About the share of the viewport that the renderer covers.</summary>
    public float Coverage { get; set; }

    /// <summary>
    /// The frame in which its draws were last recorded on the screen, which stand for it until it changes; -1 once it
    /// changed, or where the last drawn frame did not record them.
    /// </summary>
    public int RecordedIn { get; set; } = -1;

    /// <summary>Whether a change was noted of the renderer, or of what it draws with, since it was last looked at.</summary>
    public bool IsMarked { get; set; }

    /// <summary>The meshes, materials and textures that the renderer drew with when it was last looked at.</summary>
    public object[] Uses { get; set; } = [];
}
