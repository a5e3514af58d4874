/*
 * Starts a routine on go that blends from the position and scale held at that moment to the fixed
 * targets, then calls Destroy.
 */
using System.Collections;

/// <summary>Glides its object to a set position and scale, once.</summary>
public sealed class BOX_Position_Scale_Saver : Behaviour
{
    private const float Seconds = 0.7f;

    public Vector3 ScrnPosition = new(0, 0, 100);
    public Vector3 ScrnScale = new(1, 1, 0.1f);

    public void go() => StartRoutine(Glide(Transform.Position, Transform.LocalScale));

    private IEnumerator Glide(Vector3 position, Vector3 scale)
    {
        // The loop ends before the ratio reaches 1, so the exact targets are set after it.
        for (var elapsed = Time.Delta; elapsed < Seconds; elapsed += Time.Delta)
        {
            Transform.Position = Vector3.Lerp(position, ScrnPosition, elapsed / Seconds);
            Transform.LocalScale = Vector3.Lerp(scale, ScrnScale, elapsed / Seconds);
            yield return Wait.EndOfFrame;
        }

        (Transform.Position, Transform.LocalScale) = (ScrnPosition, ScrnScale);
        Destroy();
    }
}
