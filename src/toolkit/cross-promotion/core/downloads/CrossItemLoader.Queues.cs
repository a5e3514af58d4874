using Quil.ToolKit.Enums;

namespace Quil.ToolKit.CrossPromotion.Loaders;

public sealed partial class CrossItemLoader
{
    /// <summary>The items of one language in their order, and how far the downloads have come.</summary>
    private sealed class LanguageQueue
    {
        private int nextItemIndex;

        public List<CrossItem> Items { get; private set; } = [];

        public void Set(IEnumerable<CrossItem> items) => (Items, nextItemIndex) = ([.. items.Distinct()], 0);

        public CrossItem? GetNextItem()
        {
            for (; nextItemIndex < Items.Count; nextItemIndex++)
            {
                if (Items[nextItemIndex] is { IsDisposed: false, IsFinished: false } item)
                    return item;
            }

            return null;
        }
    }

    /// <summary>One caller's queues. Its priority counts down with every pick, and then starts again.</summary>
    private sealed class NamedQueue
    {
        public OrderedDictionary<VornAppUILang, LanguageQueue> Languages { get; } = [];

        public float PauseUntilTime { get; set; }

        public bool IsActive { get; set; }

        public int MaxPriority { get; set => field = Math.Max(value, 0); } = 1;

        public int Priority { get => field < 1 ? MaxPriority : field; set => field = value < 1 ? MaxPriority : value; }

        public LanguageQueue? Get(VornAppUILang language) => Languages.GetValueOrDefault(language);

        public bool IsDownloading(VornAppUILang language) => IsActive && Get(language)?.GetNextItem() is not null;
    }
}
