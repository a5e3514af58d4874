/*
 * Creation takes the letter list from the promotion service and hangs a copy of the current
 * language's strip below this object, with a tap handler on each button. From then on each frame
 * looks for the item nearest the origin, remembers the button of its letter and sets the marker to
 * that button's x. A tap comes in through LetterTap, which only tells the widget to move, so the
 * marker follows once another item has become the nearest.
 */
using System.Globalization;
using Carousel;
using CrossPromo;
using Glyphora;
using Glyphora.Core;
using Quil.Legacy.ToolKit;
using Quil.ToolKit.ApplicationState;

/// <summary>The alphabet under the carousel: a marker follows the centre letter, and a tap turns the carousel.</summary>
public sealed class Alphabet_Navigation_Controller : Behaviour
{
    /// <summary>The parent of the items, of which the one nearest its origin is the centre item.</summary>
    public SceneObject BoxesParent = null!;

    public SceneObject marker = null!;
    public HScrollProxyWidget Bobruisk = null!;

    private List<string> _swiperList = [];
    private SceneObject _activePanel = null!;

    /// <summary>The button under the marker.</summary>
    private SceneObject? _letter;

    /// <summary>
    /// The item whose button was looked up last, so that the search in the strip runs on a change
    /// and not in each frame.
    /// </summary>
    private Transform? markedItem;

    /// <summary>Turns the carousel to a letter, the short way round.</summary>
    public void LetterTap(string letter)
    {
        if (CentreItem() is not { } centre)
            return;

        var size = _swiperList.Count;
        // A positive count turns towards earlier letters. In a list of 33, going from index 1 to
        // index 31 gives -30, which is below -16 and so becomes 3: three items back, across the
        // start of the list.
        var count = _swiperList.IndexOf(LetterObjects.WithoutClone(centre.Name)) - _swiperList.IndexOf(letter);
        if (count > size / 2)
            count -= size;
        else if (count < size / -2)
            count += size;

        Bobruisk.MoveItems(count, 0.8f + 0.05f * Math.Abs(count), 0);
    }

    protected override void OnCreate()
    {
        PromoInitialize.instance.Init();
        _swiperList = PromoInitialize.instance.swiperList;

        var language = AppState.instance.currentLangStr;
        _activePanel = SceneBuilder.Copy("Active_" + language, AssetBundleType.Navigations);
        // The strip has to be a direct child, because a tapped button looks for this controller
        // exactly two parents up.
        _activePanel.Transform.SetParent(Transform, keepWorld: false);
        _activePanel.At(_activePanel.Transform.LocalPosition with { Z = 10 });
        foreach (var button in _activePanel.Transform.Children)
            button.SceneObject.Add<Alphabet_Navigation_Letter>();

        marker.Transform.LocalScale = language switch
        {
            "en" or "fr" or "pt" => new(1.2f, 1, 1),
            "ru" or "tr" => new(0.9f, 0.9f, 1),
            "es" => new(1.1f, 1, 1),
            "it" => new(1.4f, 1, 1),
            _ => Vector3.One,
        };
    }

    protected override void OnUpdate()
    {
        // An empty item or a promotion has no button here, so while one is in the centre the
        // marker stays with the last letter.
        if (CentreItem() is { ChildCount: > 0 } centre && centre != markedItem && !CarouselLogic.IsPromo(centre.Name))
        {
            markedItem = centre;
            var index = Alphabets.instance.GetIndexByLetter(LetterObjects.WithoutClone(centre.Name));
            _letter = _activePanel.FindDescendant(index.ToString(CultureInfo.InvariantCulture)) ?? _letter;
        }

        if (_letter is not null)
            marker.Transform.Position = marker.Transform.Position with { X = _letter.Transform.Position.X };
    }

    /// <summary>
    /// Null when there are no items; of two equally near, the first child wins.
    /// </summary>
    private Transform? CentreItem()
    {
        Transform? nearest = null;
        for (var i = 0; i < BoxesParent.Transform.ChildCount; i++)
        {
            var item = BoxesParent.Transform.GetChild(i);
            if (nearest is null || MathF.Abs(item.LocalPosition.X) < MathF.Abs(nearest.LocalPosition.X))
                nearest = item;
        }

        return nearest;
    }
}
