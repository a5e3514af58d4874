namespace Quil.ToolKit.CrossPromotion.Runtime;

/// <summary>For testers: outlines the boxes of this frame over its camera's picture.</summary>
public sealed class DrawPromoBounds : Behaviour, IPostRender
{
    public const string MaterialPath = "UI/CPShaders/cp_preload_M_P_AB";

    private readonly List<(Bounds Box, Color Color)> _outlines = [];
    private Material? _lineMaterial;

    public void SetParameters(Bounds box, Color color) => _outlines.Add((box, color));

    public void OnPostRender()
    {
        if (_lineMaterial is null)
            return;

        foreach (var (box, color) in _outlines)
        {
            // A corner's number has a bit for each axis, and an edge joins two that differ in one bit.
            for (var corner = 0; corner < 8; corner++)
            {
                for (var axis = 1; axis < 8; axis *= 2)
                {
                    if ((corner & axis) == 0)
                        Immediate.Line(CornerOf(box, corner), CornerOf(box, corner | axis), color, material: _lineMaterial);
                }
            }
        }
    }

    protected override void OnStart() => _lineMaterial = Resources.Load<Material>(MaterialPath);

    protected override void OnUpdate() => _outlines.Clear();

    private static Vector3 CornerOf(Bounds box, int number) =>
        box.Min + box.Size * new Vector3(number & 1, number >> 1 & 1, number >> 2);
}
