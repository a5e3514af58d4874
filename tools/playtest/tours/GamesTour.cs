namespace Glyphora.Playtest;

/// <summary>The opening of each game, left in turn by the home button and by the back key.</summary>
public sealed class GamesTour : IScreenTour
{
    public void Visit(Session session)
    {
        foreach (var (name, scene) in Round.Games.Where(game => Scenes.All.Any(each => each.Index == game.Value)))
        {
            session.StartGame(scene, letter: 1);
            session.Wait(4);
            session.Picture(name);
            if (scene % 2 == 0)
                session.GoHome();
            else
                session.PressBack();

            session.ReachStartScreen();
        }
    }
}
