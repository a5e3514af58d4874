/*
 * Manages what the four stands and nameplate hooks carry. Init has to come first: it finds the
 * places and templates under the ride and reads the characters of the current language.
 * InstantiateCharacter then fills one place from the swiper list, and Shift passes everything on
 * by one place as the ride turns past an item. Both control arrays are indexed by place, and the
 * first child of a place counts as its item. Letters come from the pool if it has them and go back
 * there on leaving; other items are made anew and destroyed.
 */
using System.Globalization;
using Assets.Scripts.Larko;
using CrossPromo;
using Glyphora;
using Glyphora.Core;
using Glyphora.MainScreen;
using Quil.ToolKit.Utilities.Animation;

namespace Carousel;

/// <summary>Puts items on the carousel's four stands, with their nameplates, and passes them from stand to stand.</summary>
public sealed partial class CarouselLogic : DataAsset
{
    public const int Places = 4;
    /// <summary>
    /// Places run 0 behind the drum, 1 left, 2 centre, 3 right.
    /// </summary>
    public const int CentrePlace = 2;
    public const string PromoMark = "_Promo";

    private const string RestClip = "LETTER_0";

    public SceneObject[] characterControls = [];
    public SceneObject[] nameplateControls = [];
    public bool isNameplatesActive = true;

    private readonly string[] nameplateNames = ["Nameplate 1", "Nameplate 2", "Nameplate 3", "Nameplate 4", "Nameplate 5"];
    private List<SceneObject> nameplatesObjects = [];
    /// <summary>
    /// Index of the nameplate template to be cloned next.
    /// </summary>
    private int _nameplateIds;
    private IReadOnlyDictionary<int, string> _characterIndexes = null!;
    private SceneObject _promoIcon = null!;

    public static CarouselLogic instance =>
        GameInstance.Current.Get<Made>().instance ??= new();

    /// <summary>The stand that stands at a place, counted from the hidden one through left, centre and right.</summary>
    public static int StandAt(int place) => place == 0 ? Places : place;

    public static bool IsPromo(string name) => name.Contains(PromoMark);

    /// <summary>Brings an item number, from 1, that has run over either end back into the list.</summary>
    public static int Wrap(int item)
    {
        // With 30 entries, 0 becomes 30 and 31 becomes 1. Adding the count once more corrects the
        // negative remainder; an empty list would divide by zero.
        var count = PromoInitialize.instance.swiperList.Count;
        return ((item - 1) % count + count) % count + 1;
    }

    public static void SetTransformParams(SceneObject item)
    {
        if (IsPromo(item.Name))
            item.At(-200, 455).Scaled(2.17f, 2.15f);
        else
            item.At(0, 0).Scaled(1);
    }

    public void Init(SceneObject parentOfCharacters, SceneObject container)
    {
        // Gives the stand numbers 4, 1, 2, 3, so that an array index is a place.
        var stands = Enumerable.Range(0, Places).Select(StandAt).ToList();
        characterControls = [.. stands.Select(n => parentOfCharacters.Descendant($"PODSTAVKA_{n}").Descendant("LetterControl"))];
        nameplateControls =
            [.. stands.Select(n => parentOfCharacters.Descendant($"PODVESKA_{n}_CONTROL").Descendant("TABLICHKA_CONTROL"))];
        _characterIndexes = Alphabets.instance.GetCharactersByCurrentLanguage();
        charactersObjectPool = [];
        // Without a promotion template an empty object takes its part. Having no children, it is
        // cloned but not filled.
        _promoIcon = container.Transform.Children.LastOrDefault(child => IsPromo(child.Name))?.SceneObject
            ?? new SceneObject("Promo_Promo");
        nameplatesObjects = [.. nameplateNames.Select(name => container.Descendant(name))];
    }

    /// <param name="item">Its position in the list of the start screen's entries, from 1.</param>
    public void InstantiateCharacter(int item, SceneObject place, SceneObject nameplatePlace)
    {
        // The number must already lie between 1 and the list's count, as Wrap gives it; anything
        // else throws.
        var name = PromoInitialize.instance.swiperList[item - 1];
        var character = IsPromo(name) ? CreatePromo(name) : CreatePlayableCharacter(name, nameplatePlace);
        Put(character, place);
        if (name == "J")
        {
            // This runs at each arrival, for a pooled letter as well as a fresh one.
            var figure = character.Transform.GetChild(0);
            figure.GetChild(0).SceneObject.At(130, 434, -9).Scaled(1.15f, 1.15f, 0.15f);
            figure.GetChild(1).SceneObject.At(0, 44, -1).Scaled(1.15f, 1.15f, 0.15f);
        }
    }

    /// <summary>Moves every item one place to the right (+1) or left (-1), and puts a new one on the place left free.</summary>
    public void Shift(int way, int newItem)
    {
        // The way must be +1 or -1. For +1 place 3 is cleared, then 2 goes to 3, 1 to 2 and 0 to
        // 1, and the new item lands on 0. For -1 it all runs the other way and the new item lands
        // on 3.
        var (leaving, free) = way > 0 ? (Places - 1, 0) : (0, Places - 1);
        Clear(leaving);
        // Starting at the cleared end means that each place has been emptied before its
        // neighbour's item arrives. In the other order two items would share a place, and FirstOn
        // would see just the first.
        for (var place = leaving; place != free; place -= way)
        {
            if (FirstOn(characterControls[place - way]) is { } character)
                Put(character, characterControls[place]);

            if (FirstOn(nameplateControls[place - way]) is { } nameplate)
                Hang(nameplate, nameplateControls[place]);
        }

        // Place 0 is behind the drum at the start of the turn clip and place 3 at its end, so the
        // new item can appear there out of sight.
        InstantiateCharacter(newItem, characterControls[free], nameplateControls[free]);
    }

    /// <summary>Unpacks a step at a time the templates that an item would bring onto a stand, before it comes.</summary>
    /// <param name="item">Its position in the list of the start screen's entries, from 1.</param>
    public IEnumerable<int> Prepare(int item)
    {
        var key = PromoInitialize.instance.swiperList[item - 1];
        if (IsPromo(key))
            return [];

        var bundles = AssetBundleContainer.Instance;
        // A letter that is in the pool needs no unpacking.
        var letter = charactersObjectPool.Exists(each => LetterObjects.WithoutClone(each.Name) == key)
            ? [] : bundles.LetterBundle?.Prepare(key) ?? [];
        // No card is prepared when nameplates are off, before Init, or for a letter that has no
        // character.
        var card = isNameplatesActive
            && _characterIndexes is { } indexes && indexes.TryGetValue(Alphabets.instance.GetIndexByLetter(key), out var characters)
            && Alphabets.instance.GetRightNameOfCharacter(characters) is { } character
                ? bundles.CardsBundle?.Prepare(character) ?? [] : [];
        return card.Concat(letter);
    }

    internal static SceneObject? FirstOn(SceneObject place) =>
        place.Transform.ChildCount > 0 ? place.Transform.GetChild(0).SceneObject : null;

    private static void Put(SceneObject character, SceneObject place)
    {
        character.Transform.SetParent(place.Transform, keepWorld: false);
        SetTransformParams(character);
    }

    private static void Hang(SceneObject nameplate, SceneObject place)
    {
        nameplate.Transform.SetParent(place.Transform, keepWorld: false);
        // The size is reset, but a mirrored nameplate stays mirrored: a negative X scale becomes
        // -1. The turn is cleared too, because the hook it hangs on does the swinging.
        nameplate.At(6, -205).Scaled(nameplate.Transform.LocalScale.X < 0 ? -1 : 1, 1).Turned(0);
    }

    /// <summary>Several items may pass in one frame, so what leaves a place must be gone at once.</summary>
    private void Clear(int place)
    {
        FirstOn(nameplateControls[place])?.DestroyNow();
        if (FirstOn(characterControls[place]) is not { } character)
            return;

        // Pooled letters are set back to their rest clip and parked for the next use; destroying
        // one would leave a dead entry in the pool.
        if (charactersObjectPool.Contains(character))
        {
            Anim.PlayWithSound(FirstOn(character), RestClip);
            Park(character);
        }
        else
        {
            character.DestroyNow();
        }
    }

    private SceneObject CreatePromo(string name)
    {
        var slot = _promoIcon.Clone().Named(name);
        // The number before the mark chooses the promotion: "3_Promo" gives 3. A name with no
        // number there throws.
        if (slot.Transform.ChildCount > 1)
            Promotions.FillStand(slot, int.Parse(name[..^PromoMark.Length], CultureInfo.InvariantCulture));

        return slot;
    }

    private SceneObject CreatePlayableCharacter(string key, SceneObject nameplatePlace)
    {
        // Nameplates are made only on this path, so a promotion's hook stays empty.
        if (isNameplatesActive)
            AddNameplate(key, nameplatePlace);

        // The pool fills over several seconds, so a letter may be missing from it; then a copy is
        // made below.
        if (charactersObjectPool.Find(each => LetterObjects.WithoutClone(each.Name) == key) is { IsDestroyed: false } pooled)
        {
            pooled.SetActive(true);
            Anim.PlayWithSound(FirstOn(pooled), RestClip);
            return pooled;
        }

        var letter = SceneBuilder.Copy(key, AssetBundleType.Letters).With<IsLetterDrawed>();
        var figure = letter.Transform.GetChild(0);
        figure.Get<StateMachine>()?.Enabled = false;
        figure.Get<BoxCollider>()?.Enabled = false;
        return Prefs.GetInt(SetLetterNeededColor.FilmKey) == 0 ? letter.With<SetLetterNeededColor>() : letter;
    }

    private void AddNameplate(string key, SceneObject place)
    {
        var template = nameplatesObjects[_nameplateIds];
        // Templates go round in turn: after the fifth comes the first again, whichever way the
        // ride moves.
        _nameplateIds = (_nameplateIds + 1) % nameplatesObjects.Count;
        var character = Alphabets.instance.GetRightNameOfCharacter(_characterIndexes[Alphabets.instance.GetIndexByLetter(key)])!;
        var nameplate = template.Clone().Named($"{template.Name}_{character}");
        Hang(nameplate, place);

        var card = SceneBuilder.Copy(character, AssetBundleType.Cards).Named(character);
        card.Transform.SetParent(nameplate.Transform, keepWorld: false);
        // The card is centred at -25, the height at which the plate's own art is set, and keeps
        // its proportions while growing by 16 percent.
        card.At(0, -25).Turned(0).Transform.LocalScale *= 1.16f;
        card.SetActive(true);
    }

    /// <summary>What this makes once in each game, at the first use.</summary>
    private sealed class Made
    {
        public CarouselLogic? instance;
    }
}
