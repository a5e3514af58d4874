using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Localization.Scripts;
using Quil.ToolKit.StandardMenus.Widgets;
using Quil.ToolKit.Utilities.Gui.UI;

namespace Quil.ToolKit.StandardMenus.Shared;

/// <summary>
/// The pieces that dialogs are built from. Each is a new child, one
/// <see cref="Step"/> nearer than its parent: move it with <c>Place</c>, which keeps that depth.
/// </summary>
/// <example><c>
/// var sheet = root.Sheet(); var panel = sheet.Panel(1400, 900); panel.Label("ui/TITLE", 1100, 160, 100).Place(0, 300);
/// view.ok = panel.WideButton("ok", "ui/OK", Palette.Green, "ui/check").Place(0, -280).AsButton();
/// </c></example>
public static class DialogKit
{
    public const float Step = 0.1f;
    public const float Outline = 12;

    /// <summary>The centre and size of what a dialog can count on being seen.</summary>
    public static readonly Rect View = new(0, 0, 2048, 1536);

    /// <summary>Larger than any view.</summary>
    public static readonly Rect Everywhere = new(-10_000, -5_000, 20_000, 10_000);

    private static Material Lettering => Font.Default.Outlined(Palette.Ink, 0.075f);

    extension(SceneObject target)
    {
        /// <summary>Sets x and y, and keeps the depth.</summary>
        public SceneObject Place(float x, float y) => target.At(x, y, target.Transform.LocalPosition.Z);

        /// <summary>Covers the screen behind a dialog and stops touches there. Unless told otherwise it dims the scene.</summary>
        public SceneObject Backdrop(Color? color = null) => target.Child("lockScreen").At(0, 0, Step)
            .WithMesh(Mesh.Quad(Everywhere), new Material(Material.Default) { Color = color ?? Palette.Shade })
            .With<BoxCollider2D>(box => box.Size = Everywhere.Size);

        /// <summary>
        /// Holds a dialog's pieces: it fits the camera and pops in, and arrow keys or a d-pad walk its buttons.
        /// </summary>
        public SceneObject Sheet(int priority = 100, bool fitsCamera = true) => target.Child("fit")
            .With<CameraFit>(fit => fit.Enabled = fitsCamera)
            .Child("sheet")
            .With<InputMTMenu>(menu => (menu.Priority, menu.EmulateMouse) = (priority, true))
            .With<ClipPlayer>(player =>
            {
                player.Clips = [DialogMotions.PopIn, DialogMotions.Shake];
                (player.DefaultClip, player.PlayAtStart) = (DialogMotions.PopIn, true);
            });

        /// <summary>A plain rounded rectangle that takes no touches.</summary>
        public SceneObject Patch(
            string name, float width, float height, Color color, float radius, Action<RoundRectMesh>? style = null) =>
            target.Nearer(name).With<MeshFilter>().With<MeshRenderer>().With<BoxCollider2D>().With<RoundRectMesh>(mesh =>
            {
                (mesh.size, mesh.raycastTarget) = (new Vector2(width, height), false);
                mesh.roundRect =
                    new() { gradientColor0 = color, gradientColor1 = color, borderRadius = radius, shadowColor = Color.Clear };
                style?.Invoke(mesh);
            });

        /// <summary>A dialog's body. It keeps touches from the backdrop.</summary>
        public SceneObject Panel(float width, float height) =>
            target.Patch("body", width, height, Palette.Cream, 110, mesh => Raise(mesh, Palette.Ink.WithAlpha(0.35f), 26));

        /// <summary>The outlined, shaded face of a button, still blank. Without a radius its ends are round.</summary>
        public SceneObject Plate(string name, float width, float height, Color color, float? radius = null) =>
            target.Patch(name, width, height, color, radius ?? Math.Min(width, height) / 2, mesh =>
            {
                Raise(mesh, Palette.Ink, 10);
                var look = mesh.roundRect;
                (look.gradientType, look.gradientRelative, look.gradientAngle) = (RoundRect.GradientType.Linear, true, 90);

                // So narrow a gradient is one band of shade along the bottom.
                (look.gradientPosition, look.gradientSize) = (new Vector2(0, 34 / height - 0.5f), new Vector2(1, 2 / height));
                look.gradientColor0 = Color.Lerp(color, Palette.Ink, 0.16f);
            });

        /// <summary>A picture from the art, scaled so that 128 of its units become <paramref name="size"/>.</summary>
        public SceneObject Icon(string art, float size) => target.Art(art).At(0, 0, -Step).Scaled(size / 128);

        /// <summary>A breathing character, drawn on a canvas of 512, that stands on its origin.</summary>
        public SceneObject Mascot(string art, float height, AnimationClip? breath = null)
        {
            var mascot = target.Nearer("mascot");
            breath ??= DialogMotions.Breathe;
            var body = mascot.Child("breath").With<ClipPlayer>(player =>
                (player.Clips, player.DefaultClip, player.PlayAtStart) = ([breath], breath, true));
            body.Art(art).At(0, height / 2).Scaled(height / 512);
            return mascot;
        }

        /// <summary>A mascot, 640 high, in front of a pale disc.</summary>
        public SceneObject Portrait(string art, Color color)
        {
            var halo = target.Patch("halo", 580, 580, Color.Lerp(color, Color.White, 0.65f), 290);
            halo.Mascot(art, 640).Place(0, -320);
            return halo;
        }

        /// <summary>A text in ink whose em is <paramref name="em"/> units, or less if its box needs that.</summary>
        public TextLabel Text(string text, float width, float height, float em, Color? color = null) =>
            target.Nearer("text").With<RectTransform>(box => box.Size = new Vector2(width, height)).Add<TextLabel>(label =>
            {
                (label.Text, label.Color, label.AutoSize) = (text, color ?? Palette.Ink, true);
                label.MaxFontSize = label.FontSize = em * TextLabel.PointsPerUnit;
            });

        /// <summary>A <c>Text</c> that shows a term in the interface language.</summary>
        public SceneObject Label(string term, float width, float height, float em, Color? color = null)
        {
            var label = target.Text("", width, height, em, color);
            return label.SceneObject.With<AsianLanguagesText>(spacing => spacing.text = label)
                .With<LocalizedLabel>(localized => localized.Term = term);
        }

        /// <summary>Makes the text on this object white with an ink outline, to stand on a colour.</summary>
        public SceneObject Lettered()
        {
            var label = target.Require<TextLabel>();
            (label.Color, label.SharedMaterial) = (Color.White, Lettering);
            return target;
        }

        public SceneObject RoundButton(string name, string icon, Color color, float diameter = 200)
        {
            var plate = target.Plate(name, diameter, diameter, color);
            plate.Icon(icon, diameter * 0.6f).Place(0, diameter * 0.02f);
            return plate;
        }

        public SceneObject WideButton(
            string name, string term, Color color, string? icon = null, float width = 760, float height = 190)
        {
            var (plate, iconRoom) = (target.Plate(name, width, height, color), icon is null ? 0 : height * 0.78f);
            plate.Label(term, width - iconRoom - height * 0.6f, height * 0.7f, height * 0.4f).Place(iconRoom / 2, 10).Lettered();
            if (icon is not null)
                plate.Icon(icon, height * 0.6f).Place((height * 1.2f - width) / 2, 8);
            return plate;
        }

        /// <summary>The red cross; on a panel, at its top right corner.</summary>
        public SceneObject CloseButton()
        {
            var corner = target.Get<RoundRectMesh>()?.rect.Max - new Vector2(45, 45) ?? Vector2.Zero;
            return target.RoundButton("closeButton", "ui/close", Palette.Red, 180).Place(corner.X, corner.Y);
        }

        /// <summary>Makes a plate a button that asks no gate.</summary>
        public ButtonWidget AsButton() => target.AsButton<ButtonWidget>(button => button.widgetSettings.parentalGate = false);

        /// <summary>Makes a plate a button of some kind, with that kind's own choice about the gate.</summary>
        public T AsButton<T>(Action<T>? setUp = null) where T : ButtonWidget, new() => target.Selectable().Add<T>(button =>
        {
            button.widgetSettings.touchEffect.selectedScale = new Vector3(0.95f, 0.95f, 1);
            setUp?.Invoke(button);
        });

        /// <summary>Makes a backdrop a button that does not wobble.</summary>
        public ButtonWidget AsLockScreen() => target.Add<ButtonWidget>(button =>
        {
            (button.widgetSettings.parentalGate, button.widgetSettings.isTouchEffect) = (false, false);
            button.widgetSettings.touchEffect.selectedScale = Vector3.One;
        });

        /// <summary>Lets arrow keys or a d-pad reach a plate, which then wears a ring.</summary>
        public SceneObject Selectable()
        {
            if (target.Get<RoundRectMesh>() is { } plate)
            {
                var ring =
                    target.Patch("ring", plate.size.X + 44, plate.size.Y + 54, Palette.Orange, plate.roundRect.borderRadius + 22);
                ring.At(0, -5, Step / 2).Require<Renderer>().Enabled = false;

                // With no property to fade, the reaction switches the renderer on and off.
                target.With<ButtonSelectReaction>(focus =>
                    (focus.alphaObj, focus.alphaAmount, focus.alphaPropName) = (ring, 1, ""));
            }
            return target.With<InputMTButton>();
        }

        /// <summary>
        /// Makes a button its menu's first item: a lone button lies in no direction, so only thus does a d-pad find it. On a
        /// television it wears its ring from the start, so that the first press of the remote's middle button takes it.
        /// </summary>
        public SceneObject FirstChoice()
        {
            target.GetInParents<InputMTMenu>()!.FistItem = target;
            return target.With<ChosenOnTelevision>();
        }

        private SceneObject Nearer(string name) => target.Child(name).At(0, 0, -Step);
    }

    private static void Raise(RoundRectMesh mesh, Color shadow, float height)
    {
        mesh.raycastTarget = true;
        (mesh.roundRect.borderColor, mesh.roundRect.borderSize) = (Palette.Ink, Outline);
        (mesh.roundRect.shadowColor, mesh.roundRect.shadowPosition) = (shadow, new Vector2(0, -height));
    }
}
