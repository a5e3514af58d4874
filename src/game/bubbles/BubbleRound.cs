using Glyphora.Actions;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Audio;
using StateMachineActions;

namespace Glyphora.Bubbles;

/// <summary>What the graphs of one round of the bubble game share.</summary>
public sealed class BubbleRound : Component
{
    private const string PassedKey = "BubbleGamesPassed";

    private string? lastSaid;

    public static BubbleRound Current => Scenes.FindFirst<BubbleRound>()!;

    /// <summary>How many rounds the child has ever won.</summary>
    public static int PassedGames { get => Prefs.GetInt(PassedKey); set => Prefs.SetInt(PassedKey, value); }

    /// <summary>From 1.</summary>
    public int LetterIndex { get; set; }

    public string LetterKey => Alphabets.instance.GetLetterBuyKey(LetterIndex);

    public Color Paint => Blobs.PaintOf(LetterKey);

    public RoundStyle Style { get; set; } = null!;

    /// <summary>The parent of the flying bubbles, and of nothing else.</summary>
    public SceneObject Sky { get; set; } = null!;

    public Bucket Bucket { get; set; } = null!;

    public PaintingBrush Brush { get; set; } = null!;

    public GestureHint Hint { get; set; } = null!;

    /// <summary>What the hint hand follows.</summary>
    public SceneObject Pointer { get; set; } = null!;

    /// <summary>Right bubbles so far.</summary>
    public int Popped { get; set; }

    /// <summary>The actions that say a letter, cutting short the one before.</summary>
    public StateAction[] Say(Var<string> key) => [Act.Run(() => Interrupt(key)), new BOX_SayLetter { Letter = key }];

    private void Interrupt(string key)
    {
        if (lastSaid is not null)
            Audio.AbortSound(Resources.Load<AudioClip>($"Sounds/Letters/{AppState.instance.currentLangStr}/{lastSaid}"));
        lastSaid = key;
    }
}
