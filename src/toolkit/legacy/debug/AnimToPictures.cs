using Quil.ToolKit.Extensions.Engine;

namespace Quil.Legacy.ToolKit;

/// <summary>Saves what its camera sees as numbered pictures, with time running only on the frames it takes.</summary>
public sealed class AnimToPictures : Behaviour
{
    /// <summary>The start of each file's name; a relative one lies in the data folder.</summary>
    public string path = "./stickers/anim_pers1/pers";

    /// <summary>Pixels to a world unit.</summary>
    public float scaleFrame = 0.5f;

    public bool play = true;
    public float speed = 1;

    /// <summary>The frames left out after each picture.</summary>
    public int skip = 3;

    /// <summary>Asks for a single frame while not playing.</summary>
    public bool _step;

    private int _tex_width = 300;
    private int _tex_height = 300;
    private int _frame;
    private string? _file_path;
    private int _skips;
    private RenderTexture _rt = null!;
    private Texture2D _tex = null!;
    private Camera _cam = null!;

    protected override void OnStart()
    {
        Time.Scale = 0;
        _cam = Require<Camera>();
        var height = scaleFrame * 2 * _cam.OrthographicSize;
        (_tex_width, _tex_height) = ((int)(height * _cam.Aspect), (int)height);
        _rt = new RenderTexture(_tex_width, _tex_height);
        _tex = new Texture2D(_tex_width, _tex_height);
    }

    protected override void OnUpdate()
    {
        (Time.Scale, _file_path) = (0, null);
        if (!play && !_step)
            return;

        (Time.Scale, _step) = (speed, false);
        if (_skips-- > 0)
            return;

        (_file_path, _skips) = (FormattableString.Invariant($"{path}_{_frame++:000}.png"), skip);
        Capture(Path.GetFullPath(_file_path, Application.DataFolder));
    }

    protected override void OnDestroy()
    {
        _rt.OrNull()?.Destroy();
        _tex.OrNull()?.Destroy();
    }

    private void Capture(string file)
    {
        _cam.TargetTexture = _rt;
        _cam.Render();
        _cam.TargetTexture = null;
        using (Immediate.Into(_rt))
            _tex.ReadPixels(new RectInt(0, 0, _tex_width, _tex_height));

        Host.Current.Storage.Write(file, _tex.EncodeToPng());
    }
}
