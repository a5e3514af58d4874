/*
 * Toggles the music through one stored number, the volume, from which the on or off state, the
 * icon and the knob's place are all derived. A click stores the new volume first, and ApplyVolume
 * then carries it to the icons, the two object lists and the audio source. OnUpdate sets the icon
 * again in each frame.
 */
using System.Collections;
using Quil.ToolKit.Extensions.Engine;

namespace Glyphora.UI;

/// <summary>Switches the music on and off. It shows one of two children or, with fewer, slides like a knob.</summary>
public sealed class VolumeButtonController : BaseButtonController
{
    private const float OnVolume = 0.4f;
    private const float SlideSeconds = 0.3f;

    /// <summary>Found by the music object's name unless set.</summary>
    public AudioSource? _musicSource;

    public List<SceneObject> musicOn = [];
    public List<SceneObject> musicOff = [];

    public static float Volume
    {
        get => Prefs.GetFloat("Volume", OnVolume);
        set => Prefs.SetFloat("Volume", value);
    }

    /// <summary>
    /// A knob has its own two places, and following the corner would pull it away from them.
    /// </summary>
    protected override bool FollowsCorner => !IsKnob;

    private static bool IsOn => Volume > 0;

    private static Vector3 KnobPlace => new(IsOn ? 201 : 133, -7, 0);

    /// <summary>
    /// ShowIcon needs children 0 and 1, so a button with fewer is treated as a knob.
    /// </summary>
    private bool IsKnob => Transform.ChildCount <= 1;

    public override void OnClick()
    {
        base.OnClick();
        Volume = IsOn ? 0 : OnVolume;
        // KnobPlace is read after the volume has changed, so it already gives the new side: 201
        // for on, 133 for off.
        if (IsKnob)
            StartRoutine(Slide(Transform.LocalPosition, KnobPlace));

        ApplyVolume();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _musicSource = _musicSource.OrNull() ?? Scenes.Find(BackMusic.ObjectName)?.Get<AudioSource>();
        ApplyVolume();
        // Comes after the base method, which has just put the button in the corner.
        if (IsKnob)
            Transform.LocalPosition = KnobPlace;
    }

    protected override void OnUpdate() => ShowIcon();

    private void OnMouseDownMT() => OnClick();

    private void ApplyVolume()
    {
        ShowIcon();
        musicOn.ForEach(static each => each.SetActive(IsOn));
        musicOff.ForEach(static each => each.SetActive(!IsOn));
        _musicSource.OrNull()?.Volume = Volume;
    }

    private void ShowIcon()
    {
        if (IsKnob)
            return;

        Transform.GetChild(0).SceneObject.SetActive(IsOn);
        Transform.GetChild(1).SceneObject.SetActive(!IsOn);
    }

    private IEnumerator Slide(Vector3 from, Vector3 to)
    {
        for (var elapsed = 0f; elapsed < SlideSeconds; elapsed += Time.Delta)
        {
            Transform.LocalPosition = Vector3.Lerp(from, to, elapsed / SlideSeconds);
            yield return Wait.EndOfFrame;
        }

        // The loop ends once 0.3 seconds have passed, usually without drawing the exact end, so
        // the knob is set there.
        Transform.LocalPosition = to;
    }
}
