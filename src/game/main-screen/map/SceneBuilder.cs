/*
 * Runs once when the component is created: OnCreate fits the sizes to the aspect, then Generate
 * makes the lines and the strip. The fitting comes first because CreateBackground and
 * GeneratePaginationLetters read the fields that it changes. CreateLine clones a template and
 * fills it by way of MapLine, which locates the row, the icons and the letter's holder. MapRefit
 * leaves a line index in ResumeAt before it loads the scene again, and the next Generate uses it
 * up.
 */
using System.Globalization;
using Assets.Scripts.Larko;
using CrossPromo;
using Glyphora;
using Glyphora.Core;
using Glyphora.MainScreen;
using KTools.Scripts.Services;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Enums;

/// <summary>Builds the letter map: a line for each letter, around the one played last, and the alphabet strip.</summary>
public sealed partial class SceneBuilder : Behaviour
{
    private static State Game => GameInstance.Current.Get<State>();

    public static readonly Color32 ActiveColor = new(0, 219, 255, 255);
    public static readonly Color32 PassiveColor = new(176, 193, 199, 255);

    private const string BoxesIconKey = "ChoosedBoxesIconName";
    private const int CardIcon = 4;
    private const float WideAspect = 1.77f;
    private const float NarrowAspect = 1.33f;

    /// <summary>How far above the camera the highlighted line stands.</summary>
    public float StartHeight;

    /// <summary><see cref="StartHeight"/> on a 4:3 screen.</summary>
    public float Start34Height;

    public float LevelHeight;

    /// <summary>The line templates, used in turn. See <see cref="MapLine"/> for their shape.</summary>
    public SceneObject[] Backgrounds = [];

    /// <summary>The template of a promotion slot.</summary>
    public SceneObject Cross = null!;

    public SceneObject PaginationParent = null!;
    public Vector3 CrossPosition;
    public Font? font;
    public MainMapCameraMoveController Controller = null!;
    public Vector3 levelScale = Vector3.One;
    public float fontSize = 1000;

    /// <summary>The letter played last in this language, counted from 0.</summary>
    public static int GetLastLetterIndex => LetterProgress.LastLetterPlayed;

    /// <summary>Half of all Russian installations show a character's card on one icon of each line.</summary>
    public static bool DoChangeBoxIcon
    {
        get
        {
            // The draw is made once and stored as 0 or 1, so an installation keeps its choice.
            // Other languages return before it and store nothing.
            if (AppState.instance.currentLang != VornAppUILang.ru)
                return false;
            if (!Prefs.HasKey(BoxesIconKey))
                Prefs.SetInt(BoxesIconKey, Chance.Range(0, 2));
            return Prefs.GetInt(BoxesIconKey) == 1;
        }
    }

    /// <summary>A line for the next map to start from, in place of the one played last.</summary>
    internal static int? ResumeAt { get => Game.ResumeAt; set => Game.ResumeAt = value; }

    /// <summary>
    /// CreateBackground passes index + 1, so the numbers in the names count from 1.
    /// </summary>
    public static string LineName(int letterIndex) => $"Level_{letterIndex}";

    public static void SetParent(Transform parent, Transform child)
    {
        child.SetParent(parent, keepWorld: false);
        ResetTransform(child);
    }

    public static void ResetTransform(Transform target) =>
        (target.LocalPosition, target.LocalScale) = (Vector3.Zero, Vector3.One);

    public static SceneObject GetLetter(int index) =>
        Copy(Alphabets.instance.GetLetterBuyKey(index + 1), AssetBundleType.Letters);

    public void Generate(int count)
    {
        // A part that is not a number becomes 0, which matches no letter but holds its place, so
        // that later icons keep their numbers: 26/x/7 gives 26, 0, 7, and letter 7 still gets icon
        // 2.
        var promoted = Array.ConvertAll(PromoInitialize.SlotLetters.Split(PromoInitialize.separator),
            part => int.TryParse(part, CultureInfo.InvariantCulture, out var letter) ? letter : 0);
        var lastLetter = ResumeAt ?? GetLastLetterIndex;
        // Used up here, so that the next ordinary build starts from the letter played last.
        // IsRefitting is false from this point on.
        ResumeAt = null;
        for (var index = 0; index < count; index++)
            CreateLine(index, Array.IndexOf(promoted, index + 1), lastLetter);

        GameIconsScript.GameChoosed = false;
        GeneratePaginationLetters();
    }

    /// <param name="crossIndex">The number of the line's promotion icon, or -1.</param>
    public SceneObject CreateLine(int index, int crossIndex, int lastLetter)
    {
        // The column is a ring, so the last line must not look like the first.
        var length = Alphabets.instance.AlphabetLength;
        var line = CreateBackground(index, lastLetter, changeBack: length % Backgrounds.Length == 1 && index == length - 1);
        if (DoChangeBoxIcon)
            ChangeBoxIcon(line, index);

        AddLetter(index, line);
        // The icons get their scripts before AddCross puts a slot into the same row, or the loop
        // over the row's children would turn the slot into a game icon too.
        AddScripts(new MapLine(line.Transform).Row, index + 1);
        if (crossIndex != -1)
            AddCross(line, crossIndex);

        return line;
    }

    public SceneObject CreateBackground(int index, int lastLevel, bool changeBack)
    {
        // With 4 templates and 33 letters, the last index, 32, would take template 0 like the
        // first line; shifted, it takes 37 % 4 = 1.
        var template = Backgrounds[(changeBack ? index + 5 : index) % Backgrounds.Length];
        // The line of lastLevel stands at StartHeight, and later ones lie lower: with lastLevel 3,
        // index 5 is two LevelHeights below it and index 2 is one above.
        var line = SceneObject.Child(template, LineName(index + 1)).At(0, StartHeight - LevelHeight * (index - lastLevel), 10);
        line.Transform.LocalScale = levelScale;
        line.SetActive(true);
        return line;
    }

    /// <summary>Puts the card of the letter's first character in the place of an icon's picture.</summary>
    public void ChangeBoxIcon(SceneObject line, int index)
    {
        var tile = new MapLine(line.Transform).Icon(CardIcon).GetChild(0);
        var character = Alphabets.instance.GetCharacterListByLetterIndex(index + 1)[0];
        var card = Copy(Alphabets.instance.Perses[character], AssetBundleType.Cards);
        tile.GetChild(0).SceneObject.DestroyNow();
        SetParent(tile, card.Transform);
        card.Transform.SiblingIndex = 0;
        // Measured once the card hangs in the tile, so that both sizes include the line's scale.
        // The card's longer side ends at 1/1.3 of the tile's: 400 against 200 gives a divisor of
        // 2.6 and a side of about 154.
        card.At(0, 0, -1).Transform.LocalScale /= LongerSide(card.Transform) / LongerSide(tile) * 1.3f;

        static float LongerSide(Transform target)
        {
            var size = target.Require<Renderer>().Bounds.Size;
            return MathF.Max(size.X, size.Y);
        }
    }

    public void AddLetter(int index, SceneObject line)
    {
        var letter = GetLetter(index);
        SetParent(new MapLine(line.Transform).Holder, letter.Transform);
        // Position and scale are set after SetParent, which resets both.
        letter.At(0, -30, -10).With<IsLetterDrawed>().Transform.LocalScale = MapLine.LetterScale;
        // Each letter gets a material of its own, so recolouring one leaves the others as they
        // are.
        letter.Descendant("TELO").Transform.GetChild(1).GetInChildren<MeshRenderer>()?.SharedMaterial =
            new Material(BuiltInShaders.VertexColor) { Color = PassiveColor };
    }

    public void AddScripts(Transform row, int letterIndex)
    {
        var letter = Alphabets.instance.GetLetterBuyKey(letterIndex);
        // Child 0 gets no script, and the position of each later child in the row becomes its
        // GameIndex, so reordering a template's children changes which game an icon stands for.
        for (var game = 1; game < row.ChildCount; game++)
        {
            var icon = row.GetChild(game).SceneObject.With<BoxCollider>(box =>
                box.Size = new(270, 270, 1)).Add<GameIconsScript>();
            (icon.GameIndex, icon.LetterIndex, icon.Letter) = (game, letterIndex, letter);
        }
    }

    public void AddCross(SceneObject line, int crossIndex)
    {
        var slot = Cross.Clone();
        SetParent(new MapLine(line.Transform).Row, slot.Transform);
        slot.At(CrossPosition).SetActive(true);
        // A failed fill costs only this slot, and the rest of the map is still built. If there is
        // merely no icon of that number, Fill returns quietly and the slot stays.
        try
        {
            Promotions.Fill(slot, crossIndex);
        }
        catch (Exception)
        {
            slot.Destroy();
            KLogger.Print("Cross", $"no cross index {crossIndex}");
        }
    }

    protected override void OnCreate()
    {
        AdaptToScreen((float)Display.Width / Display.Height);
        PromoInitialize.instance.Init();
        Generate(Alphabets.instance.AlphabetLength);
    }

    internal static SceneObject Copy(string name, AssetBundleType bundle) =>
        AssetBundleContainer.Instance.LoadSceneObjectFromBundle(name, bundle)?.Clone()
        ?? throw new InvalidOperationException($"The bundle {bundle} lacks '{name}'.");

    private void AdaptToScreen(float aspect)
    {
        if (aspect >= WideAspect)
            return;

        // Runs from 0 at the wide aspect to 1 at the narrow one: 1.55 gives about 0.5, which turns
        // a levelScale of 1 into 0.875 and a fontSize of 1000 into 900.
        var narrowness = Maths.InverseLerp(WideAspect, NarrowAspect, aspect);
        StartHeight = Maths.Lerp(StartHeight, Start34Height, narrowness);
        levelScale = Vector3.Lerp(levelScale, new(0.75f, 0.75f, 1), narrowness);
        // Uses the scale just computed, so the spacing shrinks with the lines. The fields are
        // changed in place, and a second call would shrink them again.
        LevelHeight *= levelScale.X;
        fontSize = Maths.Lerp(fontSize, 800, narrowness);
    }

    private sealed class State
    {
        /// <summary>
        /// Kept with the game instance, since a field of the component would not outlast the scene
        /// load between MapRefit's write and Generate's read.
        /// </summary>
        public int? ResumeAt;
    }
}
