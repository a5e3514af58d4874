using Quil.ToolKit.Enums;
using Quil.ToolKit.Serialization;

namespace Quil.Legacy.ToolKit;

public sealed partial class HScrollProxyWidget
{
    /// <summary>Everything about a carousel that a scene can tune.</summary>
    public sealed class HScrollSettings
    {
        /// <summary>Whether the names of the tap and move events end in the zone's index or the count of items.</summary>
        public bool stateMachineUsingMyltiplyItemsInEventPaterns = true;

        public string stateMachineTapEventPatern = "UI_SP_TAP_ACTIVE_OBJECT_";
        public string stateMachineMoveItemsEventPatern = "UI_SP_MoveItems_";
        public string stateMachineMoveFinishedEvent = "UI_SP_MoveFinished";
        public bool sendMoveFinishedEvent;
        public MovingData moving = new();
        public TapData tapObjects = new();
        public BoundFrameData boundFrameData = new();

        /// <summary>Where drags do nothing. Without any, the objects tagged <see cref="IgnoreTag"/> are taken.</summary>
        public SceneObject?[]? tkIgnoreBounds;

        /// <summary>A drag whose last step is longer than this, in pixels, goes on to the next item.</summary>
        public float thresholdShortPush = 12;

        public float scaleSwipeVelocity = 0.5f;

        /// <summary>How long before the release a swipe still counts as a fling.</summary>
        public float timeSwipeReaction = 0.25f;

        /// <summary>0.35 or less switches long presses off.</summary>
        public float durationLongTap = 0.5f;

        public float scaleLongTapVelocity = 2;
        public float itemWidth = 600;

        /// <summary>The gap between items on screens that <see cref="ItemDistanceByAspect"/> does not list.</summary>
        public float _itemDistance;

        private Dictionary<VornAppAspectRatio, float>? _itemDistanceByAspect;

        public Dictionary<VornAppAspectRatio, float> ItemDistanceByAspect
        {
            get
            {
                _itemDistanceByAspect ??= [];
                _itemDistanceByAspect.TryAdd(VornAppAspectRatio.AspectOthers, _itemDistance);
                return _itemDistanceByAspect;
            }

            set => _itemDistanceByAspect = value;
        }
    }

    /// <summary>The objects whose colliders take taps: those that move by -1, the active item, those that move by +1.</summary>
    public sealed class TapData
    {
        public SceneObject?[]? tapLeft;
        public SceneObject?[]? tapCenter;
        public SceneObject?[]? tapRight;
    }

    /// <summary>The areas of the world in which drags and taps may begin. No size means the whole screen.</summary>
    public sealed class BoundFrameData
    {
        public VornAppAspectRatioAndBoundsDictionary toPanFrame = new();
        public VornAppAspectRatioAndBoundsDictionary toTapFrame = new();

        /// <summary>An area for each shape of screen.</summary>
        public sealed class VornAppAspectRatioAndBoundsDictionary : SerializableDictionaryBase<VornAppAspectRatio, Bounds>;
    }
}
