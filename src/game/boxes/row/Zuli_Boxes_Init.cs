using Glyphora;
using Glyphora.Boxes;
using Glyphora.Core;
using Glyphora.Helper;
using Quil.ToolKit.Extensions.Engine;

namespace StateMachineActions;

/// <summary>Builds a round of the word game: the character, and the row of boxes with their letters, ready to fall in.</summary>
public sealed partial class Zuli_Boxes_Init : StateAction
{
    /// <summary>How high above their places the boxes wait.</summary>
    public const float DropHeight = 3860;

    private const float FirstDrop = 0.7f;

    /// <summary>The least room between the row and each side of the screen, so that no box touches an edge.</summary>
    private const float EdgeRoom = 100;

    /// <summary>The seconds between one box, or one letter, and the next.</summary>
    private const float Beat = 0.15f;

    /// <summary>Receives the seconds after which the last letter has appeared.</summary>
    public Var<float> storeWaitTime = 0;

    public Var<int> letterNum = 1;

    /// <summary>The character's place in the letter's list, from 1.</summary>
    public Var<int> persNum = 1;

    /// <summary>Becomes the parent of the character.</summary>
    public Var<SceneObject?> mainObjBoxes = new();

    /// <summary>Becomes the parent of the boxes.</summary>
    public Var<SceneObject?> parentForCreated = new();

    public Var<SceneObject?> storePers = new();
    public Var<SceneObject?> storeScenario = new();
    public Var<SceneObject?> storeParts = new();

    /// <summary>The pattern of a hyphen. It is destroyed afterwards.</summary>
    public Var<SceneObject?> defice = new();

    /// <summary>The pattern of the wrapper that animates a box. It is destroyed afterwards.</summary>
    public Var<SceneObject?> boxPar = new();

    /// <summary>Is copied under every letter, to show its painting.</summary>
    public SceneObject? loaderTexScenar;

    /// <summary>Receives the height of the first box.</summary>
    public Var<float> storeBoxSize = 0;

    private readonly List<StateMachine> letters = [];
    private StateGraph? letterBehaviour;
    private BoxesWord word = null!;

    protected override void OnEnter()
    {
        letterBehaviour = Resources.Load<StateGraph>(GraphTemplates.PlayableLetter);
        word = BoxesWord.Of(letterNum, persNum);
        AddCharacter();

        var items = CreateItems();
        LayOut(items);
        TimeLetters();
        storeBoxSize.Value = items[0]!.Transform.ShownBounds().Size.Y;

        defice.Value!.Destroy();
        boxPar.Value!.Destroy();
        Finish();
    }

    private static SceneObject Load(string name, AssetBundleType bundle) =>
        AssetBundleContainer.Instance.LoadSceneObjectFromBundle(name, bundle)
        ?? throw new InvalidOperationException($"The bundle {bundle} has no \"{name}\".");

    /// <summary>A colour that neither clashes with the box's first letter nor repeats its neighbour's.</summary>
    private static int ChooseVariant(string firstKey, int previous)
    {
        var clashing = Alphabets.instance.BadColors[Alphabets.instance.LetterColor[firstKey]].Split('_');
        var free = Enumerable.Range(1, BoxRecipes.Variants)
            .Where(variant => variant != previous && !clashing.Contains($"{variant}"));
        return Chance.Pick(free.ToList());
    }

    private void AddCharacter()
    {
        var character = Load(word.CharacterName, AssetBundleType.Characters).Clone().Named(word.CharacterName)
            .At(0, ZuliAdSettings.BannerEnable ? -100 : 0, 2000).Transform;
        var body = storePers.Value = character.GetChild(0).SceneObject;
        body.Require<StateMachine>().Graph = Resources.Load<StateGraph>(GraphTemplates.Silhouette);
        body.Require<BoxCollider>().Enabled = false;
        DisableChildsByList.instance.DisableChilds(body);

        (storeParts.Value, storeScenario.Value) = (character.GetChild(1).SceneObject, character.GetChild(2).SceneObject);
        character.SceneObject.SetActive(true);
        character.SetParent(mainObjBoxes.Value!.Transform);
    }

    /// <summary>A box or a hyphen for each element of the word; null for a space.</summary>
    private List<SceneObject?> CreateItems()
    {
        var variant = -1;
        return word.Elements.ConvertAll(element => element switch
        {
            BoxesNames.Space => null,
            BoxesNames.Hyphen => defice.Value!.Clone().Named(BoxesNames.Hyphen),
            _ => CreateBox(element.Split('/')),
        });

        SceneObject CreateBox(string[] keys)
        {
            variant = ChooseVariant(keys[0], variant);
            var box = Load(BoxRecipes.NameOf(keys.Length, variant), AssetBundleType.Boxes).Clone().Named("BOX");
            foreach (var (index, key) in keys.Index())
            {
                var slot = box.Descendant(BoxesNames.SlotAt(index + 1));
                if (word.IsByLetters)
                    slot.Transform.LocalPosition += 10 * Vector3.Down;

                AddLetter(key, slot);
            }

            return box;
        }
    }

    private void LayOut(List<SceneObject?> items)
    {
        var widths = word.Elements.ConvertAll(BoxWidths.Of);
        var hasBanner = ZuliAdSettings.BannerEnable;
        var scale = MathF.Min(2 * (ScreenView.HalfWidth - EdgeRoom) / widths.Sum(), hasBanner ? 0.8f : 1.3f);
        var y = BoxWidths.Unit / 2 * scale - ScreenView.HalfHeight + (!hasBanner ? 0 : ScreenView.Aspect < 1.5f ? 160 : 260);
        var clips = (Entry: $"In_{Chance.Range(1, 3)}", Landing: Chance.Coin ? "Prig" : "Skok");

        var left = -widths.Sum() * scale / 2;
        foreach (var (index, item) in items.Index())
        {
            var x = left + widths[index] * scale / 2;
            left += widths[index] * scale;
            if (item is null)
                continue;

            var container = new SceneObject($"Container_{word.Elements[index]}").At(x, y, -1000).Scaled(scale);
            var wrapper = Wrap(item, container);
            container.With<EmptyGO_Destroyer>().Transform.SetParent(parentForCreated.Value!.Transform);
            Instruct(wrapper, item, index, clips);
            if (item.FindChild(BoxesNames.Mark) is { } mark)
                PrepareMark(mark, item, word.Sounds[index]);
        }
    }

    private SceneObject Wrap(SceneObject item, SceneObject container)
    {
        var wrapper = boxPar.Value!.Clone(container.Transform).Scaled(1).At(0, DropHeight);
        var isHyphen = item.Name == BoxesNames.Hyphen;
        item.Transform.SetParent(wrapper.Transform);
        item.At(0, isHyphen ? -50 : 0).Scaled(isHyphen ? 0.25f : 1);
        return wrapper;
    }

    private static void Instruct(SceneObject wrapper, SceneObject item, int index, (string Entry, string Landing) clips)
    {
        wrapper.Require<ClipPlayer>().Enabled = true;
        var size = wrapper.FindChild(BoxesNames.SlotAt(3)) is null ? "Box_" : "BoxXX_";
        var variables = wrapper.Require<StateMachine>().Variables;
        variables.TrySet("WaitTime", FirstDrop + Beat * index + Chance.Range(0, 0.1f));
        variables.TrySet("AnimName", size + clips.Entry);
        variables.TrySet("PrigName", size + clips.Landing);
        if (item.Name == BoxesNames.Hyphen)
            return;

        variables.TrySet("Ten_GO", item.FindChild(BoxesNames.Shade));
        variables.TrySet<SceneObject?>("Box_Tex_GO", item.Transform.GetChild(0).SceneObject);

        // Each letter has two machines; the wrapper and the mark have one each.
        variables.TrySet("countNeeded", (wrapper.GetAllInChildren<StateMachine>().Count - 1) / 2);
    }

    private void TimeLetters()
    {
        var first = (word.IsByLetters ? 0.5f : 1.15f) + FirstDrop + Beat * word.Elements.Count + 0.1f;
        foreach (var (index, letter) in letters.Index())
        {
            letter.Variables.TrySet("WaitTime", first + Beat * index);
            letter.Variables.TrySet("WaitTime2", 0.5f + Beat * (letters.Count - index));
        }

        storeWaitTime.Value = first + 0.5f + Beat * letters.Count;
    }
}
