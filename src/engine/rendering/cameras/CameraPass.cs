namespace Quil.Engine;

/// <summary>One camera's turn: its callbacks, the clear, the scene and the image effect.</summary>
internal static class CameraPass
{
    /// <summary>Takes the turn. Without <paramref name="draws"/> only the callbacks run, so the game behaves the same.</summary>
    public static void Render(Camera camera, bool draws)
    {
        var outer = Camera.Current;

        // Each camera keeps its list from frame to frame; a turn of it within its own turn takes one for that turn only.
        var list = camera.DrawList is { IsInUse: false } own ? own : new DrawList();
        camera.DrawList ??= list;
        list.IsInUse = true;
        Camera.Current = camera;
        try
        {
            Notify<IPreCull>(camera, camera, static (listener, _) => listener.OnPreCull());
            if (!camera.IsDestroyed)
                Draw(camera, list, draws);
        }
        finally
        {
            Camera.Current = outer;
            list.IsInUse = false;
        }
    }

    /// <summary>Calls the enabled listeners beside a component.</summary>
    private static void Notify<T>(Component beside, Camera camera, Action<T, Camera> call)
        where T : class
    {
        var components = beside.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (AsListener<T>(components[i]) is { } listener)
                Guard.Run((call, listener, camera), static notice => notice.call(notice.listener, notice.camera));
        }
    }

    private static T? AsListener<T>(Component component)
        where T : class => component is T listener and not Switchable { Enabled: false } ? listener : null;

    private static void Draw(Camera camera, DrawList list, bool draws)
    {
        WarnRenderers(camera);
        var pixels = camera.PixelRect;
        var area = new RectInt((int)MathF.Round(pixels.X), (int)MathF.Round(pixels.Y), camera.PixelWidth, camera.PixelHeight);
        var surface = new Surface(camera.TargetTexture, area, camera.Projection * camera.WorldToCamera);
        draws &= area is { Width: > 0, Height: > 0 };
        if (draws && camera.TargetTexture is null)
            Graphics.Round.NoteCamera(camera.InstanceId, surface);

        if (draws && FindEffect(camera) is { } effect)
        {
            DrawThrough(effect, camera, list, surface);
        }
        else
        {
            DrawScene(camera, list, surface, draws);
        }
    }

    /// <summary>Warns the objects of the renderers on the camera's layers that wait for the picture.</summary>
    private static void WarnRenderers(Camera camera)
    {
        // A listener may switch renderers on or off, so the list is taken first.
        using var heeded = new Scratch<Renderer>();
        foreach (var renderer in Renderer.All)
        {
            if (renderer.SceneObject.HasWillRenderListeners && (camera.CullingMask & (1 << renderer.SceneObject.Layer)) != 0
                && renderer.IsSeenByCameras)
                heeded.Items.Add(renderer);
        }

        foreach (var renderer in heeded)
            Notify<IWillRender>(renderer, camera, static (listener, camera) => listener.OnWillRender(camera));
    }

    private static IImageEffect? FindEffect(Camera camera)
    {
        var components = camera.SceneObject.Components;
        IImageEffect? effect = null;
        for (var i = 0; i < components.Count && effect is null; i++)
            effect = AsListener<IImageEffect>(components[i]);

        return effect;
    }

    private static void DrawThrough(IImageEffect effect, Camera camera, DrawList list, Surface surface)
    {
        var picture = RenderTexture.GetTemporary(surface.Viewport.Width, surface.Viewport.Height, smoothEdges: true);
        try
        {
            var inPicture = new Surface(picture, Surface.AreaOf(picture), surface.WorldToClip);
            Graphics.Round.Clear(inPicture, inPicture.Scissor, default);
            DrawScene(camera, list, inPicture, draws: true);
            effect.OnRenderImage(picture, surface.Target);
        }
        finally
        {
            RenderTexture.ReleaseTemporary(picture);
        }
    }

    private static void DrawScene(Camera camera, DrawList list, Surface surface, bool draws)
    {
        // The camera's callbacks draw with its view.
        using var view = Immediate.On(surface);
        if (draws && camera.ClearMode is ClearMode.SolidColor or ClearMode.Sky)
            Graphics.Round.Clear(surface, surface.Scissor, camera.BackgroundColor);

        Notify<IPreRender>(camera, camera, static (listener, _) => listener.OnPreRender());
        if (draws)
        {
            list.Draw(camera, surface);
            DebugLines.Draw(camera);
        }

        Notify<IPostRender>(camera, camera, static (listener, _) => listener.OnPostRender());
    }
}
