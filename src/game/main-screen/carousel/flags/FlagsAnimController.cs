/*
 * Watches the carousel's position from frame to frame to tell moving from resting. On coming to
 * rest it asks whether the centred item is a coloured letter, and plays the flags' clip forwards
 * or backwards if that changes their state. The flags' colliders and buttons are set on every
 * update, so they take taps only at rest on such a letter.
 */
using Carousel;
using Quil.Legacy.ToolKit;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Utilities.Animation;

namespace Glyphora.MainScreen;

/// <summary>Raises the games' flags when the carousel comes to rest on a coloured letter, and lowers them on any other.</summary>
public sealed class FlagsAnimController : Behaviour
{
    public const string Clip = "GM_PANEL";

    private const float Stillness = 0.1f;
    private const float FarAway = 99999;

    public SceneObject[] flags = [];
    public SceneObject centerCharacterControl = null!;
    public HScrollProxyWidget swiperObject = null!;

    private string _currentLetter = "";
    private bool _isFlagShowed;
    /// <summary>
    /// Starts true, so that the carousel's first rest is handled like any other.
    /// </summary>
    private bool _isMoving = true;
    private float _xPos2;

    private SceneObject? lastTested;
    private bool isLastPainted;

    protected override void OnUpdate()
    {
        var x = swiperObject.Transform.LocalPosition.X;
        // A shift of 0.1 or more means moving. Rest needs no shift at all and a whole multiple of
        // the item width: at a width of 300, -600.4 is cut to -600 and passes. Anything between
        // leaves the state alone.
        if (MathF.Abs(x - _xPos2) >= Stillness)
        {
            _isMoving = true;
        }
        else if (_isMoving && x == _xPos2 && MathF.Truncate(x) % swiperObject.settings.itemWidth == 0)
        {
            // Only after a whole frame on the item is it certain that the letters have moved over.
            _isMoving = false;
            Show(IsPainted());
        }

        _xPos2 = x;
        var takeTaps = !_isMoving && IsPainted();
        foreach (var flag in flags)
            flag.Require<BoxCollider>().Enabled = flag.Require<InputMTButton>().Enabled = takeTaps;
    }

    private bool IsPainted()
    {
        if (CarouselLogic.FirstOn(centerCharacterControl) is not { } item || ((Vector2)item.Transform.Position).Length >= FarAway)
            return false;

        // The answer is kept until another item is centred, which spares a lookup of the progress
        // on every frame.
        if (item != lastTested)
        {
            (lastTested, _currentLetter) = (item, LetterObjects.WithoutClone(item.Name));
            // A promotion never counts as coloured; with the film setting at 1, every other item
            // does.
            isLastPainted = !CarouselLogic.IsPromo(_currentLetter)
                && (Prefs.GetInt(SetLetterNeededColor.FilmKey) == 1 || LetterProgress.IsColoured(_currentLetter));
        }

        return isLastPainted;
    }

    private void Show(bool up)
    {
        if (up == _isFlagShowed)
            return;

        _isFlagShowed = up;
        Anim.PlayWithSound(SceneObject, Clip, up ? 1 : -1, alignSound: false);
    }
}
