/*
 * Builds the ride's objects and the clip that turns them. Build sets up four stands and four
 * nameplate hangers, then puts the clip on the root, where CarouselAnimMover poses it by the
 * scroll position and InitializeCarousel receives the templates for what the stands will carry.
 * The clip finds stands and hangers by their path, so the names given in Build and in CreateTurn
 * must agree. Places are counted 0 to 3 from behind the drum through left, centre and right, and
 * both the arrays and the clip follow that order. The clip and the canvas material are made once
 * in a game and shared by the rides built in it.
 */
using Assets.Scripts.Larko;
using Carousel;
using Quil.Legacy.ToolKit;
using Quil.ToolKit.Audio;
using StateMachineActions;

namespace Glyphora.MainScreen;

/// <summary>
/// The ride itself. Its four stands go round a drum, a quarter turn for each item, and change their letters behind it.
/// </summary>
internal static class MerryGoRound
{
    private const float Radius = 660;
    private const float Depth = 600;
    private const float LetterScale = 0.41f;
    private const float NameplateScale = 0.6f;

    /// <summary>How far a letter's origin is above its feet.</summary>
    private const float LetterWaist = 570;

    private const int RoofRepeats = 7;

    private const float StandHeight = -215;
    private const float StandTilt = -75;

    /// <summary>Where the stand in the middle rests, in the ride's own space.</summary>
    public static Vector3 FrontStand => new(0, StandHeight + StandTilt, -Depth);

    private static AnimationClip Turn =>
        GameInstance.Current.Get<Made>().Turn ??= CreateTurn();

    private static Material Canvas =>
        GameInstance.Current.Get<Made>().Canvas ??= CreateCanvas();

    /// <summary>Gives the letter place in the middle.</summary>
    public static SceneObject Build(SceneObject root, HScrollProxyWidget widget)
    {
        root.Art("carousel/ride/floor").At(0, -250, 1500);
        root.Art("carousel/ride/drum").At(0, 0, 200);
        AddRoof(root.Child("Roof").At(0, 490, -1200), widget);

        // Both arrays are indexed by place, not by stand number: place 0 holds stand 4.
        var (places, hooks) = (new Transform[CarouselLogic.Places], new Transform[CarouselLogic.Places]);
        for (var place = 0; place < places.Length; place++)
        {
            var number = CarouselLogic.StandAt(place);
            var stand = root.Child($"PODSTAVKA_{number}");
            // The origin is raised by 570 * 0.41, about 234, so that the feet of the scaled-down
            // letter meet the stand's origin.
            stand.Art("carousel/ride/stand").At(0, 0, 40);
            places[place] = stand.Child("LetterControl").At(0, LetterWaist * LetterScale)
                .Scaled(LetterScale, LetterScale).Transform;

            // On the right, a nameplate tucks itself in to keep clear of the corner buttons.
            var hanger = root.Child($"PODVESKA_{number}_CONTROL");
            var hook = hooks[place] = hanger.Child("TABLICHKA_CONTROL").Transform;
            // The push starts at X 330 and is complete at 660. It grows with the square: at 495,
            // halfway, it is a quarter of -30, or -7.5.
            hanger.With<CarouselSideCorrectionByJump>(push =>
                (push.table, push.xStartAnchor, push.xBaseAnchor, push.xTableDeviation) = (hook, Radius / 2, Radius, -30));
        }

        root.WithDefaultClip(Turn)
            .With<InitializeCarousel>(start => (start.swiperObject, start.containerWithObjects, start.animMovers) =
                (widget, AddTemplates(root), [root.Require<ClipPlayer>()]))
            .With<IsCarouselBroken>(watch =>
                (watch.firstPlatform, watch.secondPlatform, watch.thirdPlatform, watch.lastPlatform) =
                (places[0], places[1], places[2], places[3]))
            .With<CarouselNameplatesInertion>(swing =>
                (swing.scroll, swing.nameplates, swing.maxAngle, swing.maxSpeed, swing.carouselRadius) =
                (widget.Transform, hooks, 32, 30, Radius));
        // Starts silent, since RollingPlay adds to the volume found here.
        root.Child("Rolling")
            .With<AudioSource>(source =>
            {
                (source.Clip, source.Loop, source.Volume) = (Resources.Load<AudioClip>("Sounds/Effects/Rolling"), true, 0);
                source.Output = VornAudioMixer.GetGroup(Audio.GroupNameSound);
            })
            .With<RollingPlay>(rolling => rolling.swiperObj = widget);
        return places[CarouselLogic.CentrePlace].SceneObject;
    }

    private static void AddRoof(SceneObject roof, HScrollProxyWidget widget)
    {
        const float Height = 200;
        roof.Art("carousel/ride/roof").At(0, 0, 10);
        // The mesh is centred on its own origin, so raising it by half its height sets its lower
        // edge on the roof's origin.
        roof.Child("Canvas").At(0, Height / 2).With<MeshFilter>()
            .With<MeshRenderer>(renderer => renderer.SharedMaterial = Canvas)
            .With<RoofSectionsGenerator>(shape => (shape.width, shape.height) = (new(1800, 260), Height))
            .With<RoofMainTextureMover>(mover => mover.swiperObj = widget);
        roof.Art("carousel/ride/valance").At(0, 0, -10);
    }

    /// <summary>
    /// Makes the patterns that CarouselLogic clones. It looks them up by name, so the numbers 1 to
    /// 5 here must match its nameplateNames, and the slot must carry PromoMark.
    /// </summary>
    private static SceneObject AddTemplates(SceneObject root)
    {
        var container = root.Child("Container").Inactive();
        for (var number = 1; number <= 5; number++)
        {
            var nameplate = container.Child($"Nameplate {number}").With<GetColorForNamePlate>();
            nameplate.Art($"carousel/nameplates/back-{number}").At(0, -25, 6);
            nameplate.Art($"carousel/nameplates/border-{number}", "Border").At(0, -25, 4);
            nameplate.Art("carousel/nameplates/face").At(0, -25, 2);
        }

        // A slot is set off the middle of its stand; its pieces come back to it.
        var slot = container.Child("Slot" + CarouselLogic.PromoMark);
        // SetTransformParams moves a slot to (-200, 455) and scales it by about 2.17 and 2.15. The
        // holder's 92 and -212 become about 200 and -456, which cancels the shift.
        slot.Art("map/parts/balloons").At(92, -330).Scaled(1.3f).Swaying(5);
        // With the balloons this makes two children, and CreatePromo fills a slot only if it has
        // more than one.
        slot.Child("Holder").At(92, -212).Child("Frame").Child("Icon");
        return container;
    }

    /// <summary>
    /// One run takes each place to where the next one began, and the right one to the back, where
    /// the hidden one began. So the clip can jump from its end to its start unseen, provided that
    /// the items are passed on by one place at the same time.
    /// </summary>
    private static AnimationClip CreateTurn()
    {
        var clip = new ClipBuilder(CarouselAnimMover.DefaultClip, 1, WrapMode.ClampForever);
        for (var place = 0; place < CarouselLogic.Places; place++)
        {
            var number = CarouselLogic.StandAt(place);
            Orbit($"PODSTAVKA_{number}", place, StandHeight, StandTilt, scale: 1);
            Orbit($"PODVESKA_{number}_CONTROL", place, height: 425, tilt: 10, NameplateScale);
        }

        return clip.Build();

        // Angle 0 is the front: X 0, Z -600 and full scale. A quarter turn away X is 660 to either
        // side, Z 0 and the scale 0.76; at the back Z is 600 and the scale 0.52.
        void Orbit(string path, int place, float height, float tilt, float scale) => clip.On(path)
            .X(Keys(place, angle => Radius * MathF.Sin(angle)))
            .Y(Keys(place, angle => height + tilt * MathF.Cos(angle)))
            .Track(ClipChannel.Z, Keys(place, angle => -Depth * MathF.Cos(angle)))
            .Scale(Keys(place, angle => scale * (0.76f + 0.24f * MathF.Cos(angle))));
    }

    /// <summary>A quarter turn from a place, as a function of the angle from the front.</summary>
    private static ClipKey[] Keys(int place, Func<float, float> value)
    {
        // Seventeen keys joined by straight lines stand in for the curve, one about every 5.6
        // degrees.
        const int Steps = 16;
        return
        [
            .. Enumerable.Range(0, Steps + 1).Select(step => (float)step / Steps)
                .Select(t => new ClipKey(t, value((place - CarouselLogic.CentrePlace + t) * MathF.PI / 2), Ease.Linear)),
        ];
    }

    private static Material CreateCanvas()
    {
        const int Texels = 128;
        var stripes = new Texture2D(Texels, 1) { Wrap = TextureWrap.Repeat };
        // The middle half, texels 32 to 95, has one colour and the outer quarters the other, so
        // that the stripes join where the texture repeats.
        for (var x = 0; x < Texels; x++)
            stripes.SetPixel(x, 0, Color.Hex(x is >= Texels / 4 and < 3 * Texels / 4 ? 0xff5d5du : 0xfff8e7u));

        stripes.Apply();
        return new(BuiltInShaders.Textured) { MainTexture = stripes, MainTextureScale = new(RoofRepeats, 1) };
    }

    /// <summary>What this makes once in each game, at the first use.</summary>
    private sealed class Made
    {
        public AnimationClip? Turn;
        public Material? Canvas;
    }
}
