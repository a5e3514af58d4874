using Quil.ToolKit.Extensions.Engine;

namespace Glyphora.MiniGames.SwimCatch;

/// <summary>Sends a wrong letter along the edge at which the swimmer hides.</summary>
public sealed class CreateLetterOutsideBorder : DataAsset
{
    public static CreateLetterOutsideBorder instance => field.IsAlive() ? field : field = new();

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
}
