namespace Glyphora.Playtest;

/// <summary>A part of <c>./playtest screens</c>. Every class that implements this is found by itself.</summary>
public interface IScreenTour
{
    /// <summary>Begins on the start screen, takes a picture of each thing it opens, and returns there.</summary>
    void Visit(Session session);
}
