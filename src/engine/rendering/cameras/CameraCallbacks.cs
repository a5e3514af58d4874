namespace Quil.Engine;

/// <summary>A component beside a camera that acts before the camera looks at the scene.</summary>
public interface IPreCull
{
    void OnPreCull();
}

/// <summary>A component beside a camera that acts, or draws, after the clear and before the scene.</summary>
public interface IPreRender
{
    void OnPreRender();
}

/// <summary>A component beside a camera that acts, or draws, after the scene.</summary>
public interface IPostRender
{
    void OnPostRender();
}

/// <summary>A component beside a camera that reworks its picture. A null destination is the screen.</summary>
public interface IImageEffect
{
    void OnRenderImage(RenderTexture source, RenderTexture? destination);
}

/// <summary>A component beside a renderer that acts just before a camera draws it.</summary>
public interface IWillRender
{
    void OnWillRender(Camera camera);
}
