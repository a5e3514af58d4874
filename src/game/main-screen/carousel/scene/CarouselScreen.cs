/*
 * Builds the start screen's two roots: the world, with the ride, tap zones, remote control and
 * flags, and the overlay, with the navigation strip. Build makes the scroll widget first, because
 * the ride and nearly everything after it read its position. The ride gives back its centre place,
 * and the graphs, flags, strip and remote look there for the item in the middle. Taps and remote
 * presses on a letter end in the same graph on the world object, while each flag has a graph of
 * its own.
 */
using Carousel;
using Core.MainScreen;
using Glyphora.Actions;
using Quil.Legacy.ToolKit;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.StandardMenus.Widgets;
using QuilMosslings.Helper;

namespace Glyphora.MainScreen;

/// <summary>The start screen as a merry-go-round of letters in the meadow.</summary>
public static class CarouselScreen
{
    public const string CentreZoneName = "CentreZone";

    /// <summary>
    /// Heights of the flag panel when raised and when lowered, and the distance between
    /// neighbouring flags.
    /// </summary>
    private const float FlagsUp = -492;
    private const float FlagsDown = -960;
    private const float FlagStep = 360;

    /// <summary>Each flag's name, which selects its game, and the name of its art.</summary>
    private static readonly (string Name, string Art)[] Flags =
    [
        ("BubbleGame", "bubbles"), ("PlatformGame", "platform"), ("BoxesGame", "boxes"),
        ("HideAndSeekGame", "hide-and-seek"), ("SwimCatchGame", "swim"),
    ];

    /// <summary>
    /// Searches the table for the flag whose game has this scene. When none has, Find gives a
    /// default pair, whose name is null.
    /// </summary>
    public static string FlagOf(int scene) => Array.Find(Flags, flag => FlagsMiniGameStarter.SceneOf(flag.Name) == scene).Name;

    internal static StartScreenDesign Build(SceneObject stage, ScreenStage screen)
    {
        // Both roots are inactive when they are handed back; nothing here turns them on.
        var world = stage.Child("CarouselScreen").Inactive();
        var overlay = screen.Hud.Child("CarouselOverlay").At(0, 0, 100).Inactive();
        world.Meadow();

        var centreZone = AddZone(world, CentreZoneName, 0);
        world.Child("Swiper").With<CarouselBrake>().With<HScrollProxyWidget>(out var widget);
        widget.settings.scaleLongTapVelocity = 0.2f;
        widget.settings.scaleSwipeVelocity = 0.2f;

        // A move by -1 brings the right stand to the middle, so the zones are crossed.
        widget.settings.tapObjects = new()
        {
            tapLeft = [AddZone(world, "RightZone", 620)],
            tapCenter = [centreZone],
            tapRight = [AddZone(world, "LeftZone", -620)],
        };

        // This is the fixed parent in the middle, not the letter on it. Items come and go beneath
        // it, so its first child has to be looked up at each use.
        var centre = MerryGoRound.Build(world.Child("Carousel"), widget);
        var hint = world.GestureHint();
        world.WithGraph("Letter", graph => CarouselGraphs.Letter(graph, centre, centreZone, hint));
        // The remote's stop is made before the flags, as the argument is evaluated first; each
        // flag needs it as its way up.
        AddFlags(world, widget, centre, AddRemoteControl(world, screen.Hud, widget, centre));
        AddStrip(overlay, widget, centre);
        return new(world, overlay);
    }

    /// <summary>Zones lie behind the ride, so that a promotion icon on a stand gets its own taps.</summary>
    private static SceneObject AddZone(SceneObject world, string name, float x) =>
        world.Child(name).At(x, -40, 2000).With<BoxCollider>(box => box.Size = new(600, 620, 1));

    /// <summary>Gives the ride's stop: left and right turn it, up leads to the corner buttons, down to the flags.</summary>
    private static SceneObject AddRemoteControl(SceneObject world, SceneObject hud, HScrollProxyWidget widget, SceneObject centre)
    {
        world.With<InputMTMenu>(out var menu, menu => (menu.EmulateMouse, menu.ExtraHierarchies) = (true, [hud.Transform]));
        var stop = SpinnerStop.Create(world, centre);

        // The corner buttons' ring, as a light on the floor under the middle stand.
        var light = stop.SceneObject.Art("map/parts/round-ring", "Light")
            .At(MerryGoRound.FrontStand + new Vector3(0, -30, 50)).Scaled(2.3f, 0.78f).Require<Renderer>();
        light.Enabled = false;
        // The spotlight has to be on the stop itself, because it compares the menu's selection
        // with its own object.
        stop.SceneObject.Add<RideSpotlight>(spot => (spot.Menu, spot.Ride, spot.Light) = (menu, widget, light));
        stop.Require<InputMTButton>().TransitionUp = hud.Descendant(StartScreen.SettingsButtonName);
        // Links the buttons that the HUD holds by now, hidden ones too. One added later would have
        // no way down to the ride.
        foreach (var corner in hud.GetAllInChildren<InputMTButton>(includeInactive: true))
            corner.TransitionDown = stop.SceneObject;

        stop.Turned += direction =>
        {
            // The sign is turned round: a direction of +1 becomes a move by -1, which brings the
            // right stand to the middle.
            if (!StartScreen.IsBusy)
                widget.MoveItems(-direction, widget.settings.moving.minTime, 0);
        };
        stop.Pressed += () =>
        {
            // While the ride moves, the item in the middle may be about to change, so a press
            // counts only at rest and with something on the stand.
            if (StartScreen.IsBusy || !widget.IsAtRest || CarouselLogic.FirstOn(centre) is not { } item)
                return;

            // The letter graph refuses promotions in CanStart, so for these the press goes to the
            // icon's own button instead.
            if (CarouselLogic.IsPromo(item.Name))
                item.GetInChildren<ButtonWidget>()?.TriggerTouch();
            else
                StateMachine.SendTo(world, CarouselGraphs.CentreTapped);
        };
        return stop.SceneObject;
    }

    private static void AddFlags(SceneObject world, HScrollProxyWidget widget, SceneObject centre, SceneObject rideStop)
    {
        // The first key equals the height at which the panel is placed below, so the rise begins
        // without a jump.
        var rise = new ClipBuilder(FlagsAnimController.Clip, 0.5f).Y((0, FlagsDown), (0.5f, FlagsUp, Ease.OutBack)).Build();
        var panel = world.Child("Flags").At(0, FlagsDown, -2000).WithDefaultClip(rise).With<RemoteFlagDisabler>();
        var flags = Flags.Select((game, index) =>
        {
            // With five flags the whole-number half is 2, so they stand at -720, -360, 0, 360 and
            // 720.
            var flag = panel.Child(game.Name).At((index - Flags.Length / 2) * FlagStep, 0).WithArt($"carousel/flags/{game.Art}");
            flag.Art($"map/icons/{game.Art}", FlagEnable.Inscription).At(-4, 0, -5).Scaled(0.86f).Inactive();
            return flag.With<BoxCollider>(box => box.Size = new(320, 240, 1)).With<FlagEnable>().With<FlagButton>()
                .With<InputMTButton>(stop => stop.TransitionUp = rideStop)
                .With<ButtonSelectReaction>(focus => focus.scaleAmount = 0.2f)
                .Swaying(2, period: 2.6f + 0.2f * index)
                .WithGraph("Flag", graph => CarouselGraphs.Flag(graph, centre));
        }).ToArray();
        panel.With<FlagsAnimController>(panel =>
            (panel.flags, panel.centerCharacterControl, panel.swiperObject) = (flags, centre, widget));
    }

    private static void AddStrip(SceneObject overlay, HScrollProxyWidget widget, SceneObject centre)
    {
        const float Y = 62 - ScreenView.StandardHalfHeight;
        // Four half widths make the band's collider twice as wide as the widest view.
        overlay.Art("carousel/strip/band").At(0, Y, 40).Tagged(HScrollProxyWidget.IgnoreTag)
            .With<BoxCollider>(box => box.Size = new(4 * ScreenView.WidestHalfWidth, 130, 1));
        var strip = overlay.Child("Navigation").At(0, Y).With<StripFit>();
        var marker = strip.Art("carousel/strip/marker").At(0, 0, 20);
        strip.With<Alphabet_Navigation_Controller>(navigation =>
            (navigation.BoxesParent, navigation.marker, navigation.Bobruisk) = (centre, marker, widget));
    }
}
