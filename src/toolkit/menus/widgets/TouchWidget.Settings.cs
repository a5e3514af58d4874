using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.StandardMenus.Widgets;

public abstract partial class TouchWidget
{
    /// <summary>How a widget takes a touch.</summary>
    public sealed class ButtonWidgetSettings
    {
        /// <summary>The object whose scale reacts; the widget's own when empty.</summary>
        public SceneObject? widget;

        /// <summary>Widgets that lead out of the child's area ask the gate first.</summary>
        public bool parentalGate = true;
        public bool isAudioEffect = true;

        /// <summary>Acts on the press instead of the release.</summary>
        public bool useMouseDown;
        public Collider? widgetCollider;
        public bool isTouchEffect = true;
        public TouchEffectParameters touchEffect = new();

        /// <summary>The frames over which the widget settles after its reaction.</summary>
        public int afterTouchSkipFrames;

        /// <summary>Refuses a touch while another widget's is running.</summary>
        public bool ignoreMultiTouch = true;

        /// <summary>Acts after <see cref="asyncFrameRunTouch"/> frames instead of at the reaction's end.</summary>
        public bool asyncTouch;
        public int asyncFrameRunTouch = 2;

        [Serialized]
        private bool _canExecute = true;

        /// <summary>Whether the widget takes touches. Its collider follows.</summary>
        public bool canExecute
        {
            get => _canExecute;
            set
            {
                _canExecute = value;
                widgetCollider.OrNull()?.Enabled = value;
            }
        }
    }
}
