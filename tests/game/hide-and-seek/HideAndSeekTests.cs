/*
 * Tests the hide-and-seek game in two ways. Some tests run a single action or helper on objects
 * they make themselves, as DrawPlaces does by sending messages to a small state graph. Others call
 * Begin, which sets English letter 3 and enters the scene, and then read the running round through
 * Ground and Quads. Those two look at HidingGround.Current, so they have a meaning only after
 * Begin and until another scene is entered.
 */
using Glyphora.Content;
using Glyphora.Core;
using Glyphora.Helper;
using Glyphora.MiniGames.HideAndSeek;
using Glyphora.Playtest;
using Glyphora.Tests.Shell;
using StateMachineActions;

namespace Glyphora.Tests.HideAndSeek;

public sealed class HideAndSeekTests : ShellTest
{
    private static HidingGround Ground => HidingGround.Current;

    /// <summary>
    /// Each child of Shadows wraps its quad as first child. The list is read afresh at each use and
    /// keeps the order of the shadows, on which PulsesAfter relies.
    /// </summary>
    private static List<SceneObject> Quads => [.. Ground.Shadows.Transform.Children.Select(each => each.GetChild(0).SceneObject)];

    [GameFact]
    public void EveryMainCharacterHasOnePresetWithThreeSlots()
    {
        var mains = Lessons.Languages.Values.SelectMany(language => language.Characters.Values)
            .Select(list => Alphabets.instance.GetRightNameOfCharacter(list)!).Distinct().Order().ToList();
        // Distinct is applied to the lesson names but not to the recipes, so a second preset for
        // the same character fails here too.
        Assert.Equal(mains, Presets.Recipes.Select(recipe => recipe.Name).Order());

        foreach (var name in mains)
        {
            // The first child of a preset is not a slot. Slots with the same name count once, and
            // exactly three must be left that resolve to the character.
            var slots = AssetBundleContainer.Instance.LoadSceneObjectFromBundle(name, AssetBundleType.Presets)!
                .Transform.Children.Skip(1);
            Assert.Equal([name, name, name], slots.DistinctBy(slot => slot.Name).Select(Cast.CharacterIn));
        }
    }

    // The Russian letter 28 has a character whose name holds a "_".
    [GameTheory]
    [InlineData("en", 4, 1, 9)]
    [InlineData("en", 5, 2, 9)]
    [InlineData("en", 11, 2, 10)]
    [InlineData("de", 12, 3, 11)]
    [InlineData("ru", 29, 3, 28)]
    public void DecoysAreDistinctCharactersOfOtherEarlyLetters(string language, int letter, int count, int lastLetter)
    {
        Choose(language, byLetters: true);
        // For English letter 4 this takes the main characters of letters 1 to 3 and 5 to 9, less
        // the names that may not serve as decoys. The language has to be chosen first, as
        // MainCharacterOf gets only a number.
        var allowed = Enumerable.Range(1, lastLetter).Where(each => each != letter).Select(Cast.MainCharacterOf)
            .Except(["IRON", "XYLOPHONE", "APPLE", "CHEESE", "NEST", "WAGON"]).ToHashSet();
        // The draw is random, so one round could miss a wrong character by luck. The Russian case
        // has the most candidates and gets 500 rounds, enough for a rare one to turn up.
        for (var round = 0; round < (letter > 20 ? 500 : 20); round++)
        {
            var holder = new SceneObject();
            var draw = new CreateIncorrectCharacters { correctCharacterIndex = letter, neededParent = holder };
            StateMachine.SendTo(holder.WithGraph("Draw", graph => graph.State("Drawing").Do(draw)), "Start");

            // A set swallows duplicates, so a decoy drawn twice makes the count too small.
            var names = holder.Transform.Children.Select(wrapper => wrapper.GetChild(0).Name).ToHashSet();
            Assert.Equal(count, names.Count);
            Assert.Subset(allowed, names);
            holder.DestroyNow();
        }
    }

    [GameFact]
    public void SilhouettesDifferInColourAndTheirTextureGoesWithTheScene()
    {
        Begin();
        var looks = Quads.ConvertAll(quad => quad.Require<Renderer>().Material);
        // The silhouettes share a single texture, so their colours have to come from their
        // materials. The reference is kept here because the round is gone once the next scene is
        // entered.
        var texture = Assert.Single(looks.Select(look => look.MainTexture).Distinct())!;
        Assert.Equal(3, looks.DistinctBy(look => look.Color).Count());
        Assert.DoesNotContain(Scenes.FindAll<Transform>(), each => each.SceneObject.Layer == Baking.Layer);

        Enter(GameScenes.Boxes);
        Assert.True(texture.IsDestroyed);
        Assert.False(Messenger.HasSubscribers(HighlightController.onTapEvent));
    }

    [GameFact]
    public void OnlyTheSilhouetteOfTheLatestTouchPulses()
    {
        Begin();
        var look = Quads[0].Require<Renderer>().Material;
        var (slots, colour) = (Ground.Shadows.Transform.Children.Select(SlotOf).ToList(), look.Color);

        Assert.Equal([true, false, false], PulsesAfter(HighlightController.onTapEvent, slots[0]));
        Assert.NotEqual(colour, look.Color);
        // No untap is sent in between: the new touch alone must stop the first pulse, which was
        // caught with its colour changed and has to give back both colour and shader.
        Assert.Equal([false, false, true], PulsesAfter(HighlightController.onTapEvent, slots[2]));
        Assert.Equal((colour, SilhouetteShader.Name), (look.Color, look.Shader!.Name));
        Assert.Equal([false, false, false], PulsesAfter(HighlightController.onUntapEvent, slots[2]));

        // A shadow bears the name of its slot with "_Shadow" added, so cutting that off leads back
        // to the slot.
        static Transform SlotOf(Transform shadow) => Scenes.Find(shadow.Name.Replace("_Shadow", ""))!.Transform;
    }

    // A screen 720 pixels high shows 1,536 units: 0.47 pixels a unit, with a quarter more for room. A tall screen still gets
    // no more than a pixel a unit.
    [GameTheory]
    [InlineData(720, 1, 177, 118)]
    [InlineData(720, 0.3f, 54, 36)]
    [InlineData(2160, 1, 302, 201)]
    public void ABakedQuadCoversItsCharacterAsFinelyAsItIsShownAndLeavesItAsItWas(int screen, float shown, int width, int height)
    {
        Host.Current.Display = new DisplayMetrics(screen * 16 / 9, screen);
        var character = new SceneObject("Figure").At(500, 0).Turned(30).OnLayer(3);
        character.Child("Body").WithMesh(Mesh.Quad(new Rect(-100, -50, 301.7f, 200.2f)));

        var quad = BakeAndCloneCharacter.Instance.BakeCharacter(character, shown).Require<Renderer>();
        var texture = quad.SharedMaterial!.MainTexture!;
        // Sizes round up: at 720 pixels the fineness is 0.586, so 301.7 units make 176.8 pixels,
        // hence 177, and 200.2 make 117.3, hence 118.
        Assert.Equal((width, height, "Figure_tex"), (texture.Width, texture.Height, texture.Name));
        var pixel = 1 / Baking.Fineness(new Vector3(shown, shown, 1));
        // The centre is that of the mesh itself, -100 + 301.7 / 2 = 50.85, so neither the
        // character's place at 500 nor its turn of 30 may enter into it.
        Assert.Equal(0, Vector3.Distance(new Vector3(50.85f, 50.1f, 0), quad.Bounds.Center), 0.01f);
        // The quad spans whole pixels and is therefore a little larger than the mesh, 177 / 0.586
        // = 302.1 units for 301.7. At the mesh's own size the picture would be squeezed.
        Assert.Equal(0, Vector3.Distance(new Vector3(width * pixel, height * pixel, 0), quad.Bounds.Size), 0.01f);
        Assert.Equal(30, character.Transform.EulerAngles.Z, 0.01f);
        Assert.Equal(3, character.Transform.GetChild(0).SceneObject.Layer);
    }

    // The box has a diagonal of 500, in a view of 2000 by 1400.
    [GameTheory]
    [InlineData("L", 1, "DL L UL", -1000)]
    [InlineData("L", -1, "DR R UR", -1000)]
    [InlineData("R", 1, "DR R UR", 1000)]
    [InlineData("F", -1, "DF L R UF", 0)]
    public void PeekingPlacesLieOnTheEdgesAndClearOfTheButton(string type, float mirror, string suffixes, float sideX)
    {
        var places = DrawPlaces(type, mirror, boxWidth: 300);

        Assert.Equal(suffixes, string.Join(' ', places.Select(each => each.Suffix).Distinct().Order()));
        foreach (var (point, suffix) in places)
        {
            if (suffix.Length == 2)
            {
                Assert.Equal(suffix[0] == 'U' ? 700 : -700, point.Y);
                // Half the diagonal, 250, is kept free at the corners: 1000 - 250 = 750. At the
                // top left the home button takes 200 more, so the range starts at -550.
                Assert.InRange(point.X, suffix[0] == 'U' ? -550 : -750, 750);
            }
            else
            {
                // A sideX of 0 stands for type "F", which may use both sides, so the sign is taken
                // from the drawn point. With a mirror of -1 the suffix changes from L to R while
                // the point stays at -1000.
                Assert.Equal(sideX == 0 ? MathF.CopySign(1000, point.X) : sideX, point.X);
                // The same margin on the sides gives 700 - 250 = 450, and 250 on the left, below
                // the button.
                Assert.InRange(point.Y, -450, point.X < 0 ? 250 : 450);
            }
        }
    }

    /// <summary>
    /// Half of a diagonal of about 5016 exceeds the view both ways, so no edge has a range left.
    /// All 200 draws must then agree on the middle of the top edge.
    /// </summary>
    [GameFact]
    public void ACharacterTooLargeForEveryEdgeStillGetsAPlace() =>
        Assert.Equal((new Vector3(0, 700, 0), "UL"), Assert.Single(DrawPlaces("L", 1, boxWidth: 5000).Distinct()));

    [GameFact]
    public void ACharacterTallerThanTheViewStillPeeksFromTheSideWithoutMargins()
    {
        // Half the diagonal is about 814, more than the 700 from the middle to the top, so the
        // side can be used only if its margins are given up.
        var fromTheSide = DrawPlaces("R", 1, boxWidth: 300, boxHeight: 1600).FindAll(each => each.Suffix == "R");

        Assert.NotEmpty(fromTheSide);
        Assert.All(fromTheSide, each => Assert.Equal(1000, each.Point.X));
    }

    [GameFact]
    public void TheFireworksPassBehindTheCharactersThatCheer()
    {
        Begin();
        // Each pass drags one real character onto its shadow and waits until that shadow is
        // switched off, until the round is won.
        while (!Ground.IsWon)
        {
            SceneObject? real = null;
            StepUntil(() => (real = RealPeeker()) is not null, 30);
            var shadow = Ground.ShadowOf(real!.Transform.Parent!)!;
            Hand.Drag(Hand.ScreenPoint(real.Transform.Position), Hand.ScreenPoint(shadow.Transform.Position));
            StepUntil(() => !shadow.ActiveSelf, 4);
        }

        StepUntil(() => Scenes.Find(nameof(Ending.Fireworks)) is not null, 20);
        // Both start at the far end of their range, so the first sighting replaces them; if they
        // are still unchanged after the loop, nothing was seen and the test fails. Appending the
        // running value also keeps Min and Max from throwing on an empty frame.
        var (nearestShow, farthestCheer) = (float.MaxValue, float.MinValue);
        for (var frame = 0; frame < 180; frame++)
        {
            Step();
            // Find gives null once the show is over, and OfType drops that null.
            var show = Scenes.FindAll<Raketa_Controller>().Select(rocket => rocket.Transform)
                .Concat(Scenes.FindAll<StateMachine>().Where(each => each.GraphName == "FireworkPiece")
                    .Select(each => each.Transform))
                .Append(Scenes.Find(nameof(Ending.Fireworks))?.Transform)
                .OfType<Transform>()
                .SelectMany(each => each.GetAllInChildren<Renderer>());
            nearestShow = show.Select(each => each.Bounds.Center.Z).Append(nearestShow).Min();
            farthestCheer = Ground.Caught.GetAllInChildren<Renderer>().Select(each => each.Bounds.Center.Z)
                .Append(farthestCheer).Max();
        }

        Assert.True(nearestShow < float.MaxValue && farthestCheer > float.MinValue, "No fireworks or no cheer were seen.");
        // A smaller Z is nearer to the viewer, so even the farthest cheering character must not
        // lie beyond the nearest piece of the show.
        Assert.InRange(farthestCheer, float.MinValue, nearestShow);

        // The child watches the round's end whole, so it is drawn at the full rate until the show is over.
        for (var frame = 180; Scenes.Find(nameof(Ending.Fireworks)) is not null; frame++)
        {
            Assert.False(DrawingRate.IsResting, $"At rest in frame {frame} of the fireworks.");
            Step();
        }

        // Decoys have no shadow and are passed over. The pick makes sure that the character itself
        // is hit at its point, since a drag would otherwise take hold of whatever covers it.
        SceneObject? RealPeeker() => Ground.Peeking.GetAllInChildren<StateMachine>()
            .Where(each => each.StateName == HiderGraph.Peeking && Ground.ShadowOf(each.Transform.Parent!) is not null)
            .Select(each => each.SceneObject)
            .FirstOrDefault(each => Physics.Pick(Hand.ScreenPoint(each.Transform.Position))?.SceneObject == each);
    }

    [GameFact]
    public void ScaleAndMoveToLeavesAloneWhatHasNoTarget()
    {
        // The first has a place to go but no scale, so its scale of 2 must survive; the second has
        // neither and its component must remove itself.
        var moved = new SceneObject().Scaled(2).With<ScaleAndMoveTo>(ease => ease.moveTo = new Vector3(100, 0));
        var idle = new SceneObject().Add<ScaleAndMoveTo>();
        StepSeconds(1.2f);

        Assert.Equal(100, moved.Transform.Position.X, 0.01f);
        Assert.Equal((2, true), (moved.Transform.LocalScale.X, idle.IsDestroyed));
    }

    protected override void Register()
    {
        base.Register();
        ContentModule.Register();
        Glyphora.Boxes.BoxesShaders.Register();
        HideAndSeekGame.Register();
    }

    private static List<(Vector3 Point, string Suffix)> DrawPlaces(
        string type, float mirror, float boxWidth, float boxHeight = 400)
    {
        // Draws 200 times with one action, as "Again" leads the state back into itself and runs it
        // anew. The callers compare whole sets of suffixes, so there must be enough draws for each
        // edge to come up.
        var holder = new SceneObject().Scaled(mirror, 1);
        holder.Child("Character").With<BoxCollider>(box => box.Size = new Vector3(boxWidth, boxHeight, 1));
        var draw = new StartPosForPryatkiForPers { camSizeX = 2000, camSizeY = 1400, sizeHomeButton = 200, TypeOfPersAnim = type };
        holder.WithGraph("Draw", graph => graph.State("Drawing").Do(draw).On("Again", "Drawing"));
        return [.. Enumerable.Range(0, 200).Select(_ =>
        {
            StateMachine.SendTo(holder, "Again");
            return (draw.StoreVector.Value, draw.storeAnimSuff.Value);
        })];
    }

    private void Begin()
    {
        // Letter and number come before Enter, because the round is set up for them as the scene
        // is built.
        Choose("en", byLetters: true);
        GameGlobals.NeededNumberNow.Value = 3;
        Enter(GameScenes.HideAndSeek);
    }

    private List<bool> PulsesAfter(string message, Transform slot)
    {
        Messenger.Dispatch(message, slot);
        // The pause gives a pulse time to change the colour before the caller looks at it.
        StepSeconds(0.3f);
        return Quads.ConvertAll(quad => quad.Require<ColorController>().Enabled);
    }
}
