using Quil.ToolKit.Extensions.Engine;

namespace Glyphora.MiniGames.SwimCatch;

/// <summary>Sends a wrong letter along the edge at which the swimmer hides.</summary>
public sealed class CreateLetterOutsideBorder : DataAsset
{
    public static CreateLetterOutsideBorder instance
    {
        get
        {
            var made = GameInstance.Current.Get<Made>();
            return made.instance.IsAlive() ? made.instance : made.instance = new();
        }
    }

    public void Create(Vector3 currentPos)
    {
        var logic = SwimCatchLogic.Instance;
        logic.GenerateLetterName(isCorrectLetterNeeded: false);
        var (along, lane) = logic.freezeX
            ? (currentPos.Y, 2 * SwimCatchLogic.RowDistance + 100)
            : (currentPos.X, ScreenView.HalfWidth + 250);
        // Along the swimmer's edge of the world, not of the view, which has followed it some way.
        var entry = logic.EntryOf(0);
        var across = along < 0 ? -lane : lane;
        logic.CreateLetterWithSkin().At(logic.freezeX ? entry with { Y = across } : entry with { X = across });
    }

    /// <summary>What this makes once in each game, at the first use.</summary>
    private sealed class Made
    {
        public CreateLetterOutsideBorder? instance;
    }
}
