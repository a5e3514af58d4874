/*
 * Counts frame time into a progress and hands the eased value to ApplyEase, then calls
 * CompleteEase when the run is over. RunEase starts a run, or restarts it from zero. The curve is
 * looked up in OnStart, so a later change of easeType has no effect.
 */
using VornYq.Easing;

/// <summary>Runs a value along an easing curve, for a subclass to apply.</summary>
public class EasingCalculator : Behaviour
{
    public EaseType easeType = EaseType.linear;
    public float time = 1;
    public float startValue;
    public float endValue;

    private Easing.EasingFunction curve = Easing.linear;
    private bool isRunning;
    private float percentage;
    private float timeCounter;

    public void RunEase() => (percentage, timeCounter, isRunning) = (0, 0, true);

    protected virtual void ApplyEase(float easingValue)
    {
    }

    protected virtual void CompleteEase()
    {
    }

    protected override void OnStart() => curve = Easing.GetEasingFunction(easeType);

    protected override void OnUpdate()
    {
        if (!isRunning)
            return;

        if (percentage < 1)
        {
            ApplyEase(curve(startValue, endValue, percentage));
            percentage = timeCounter / time;
            timeCounter += Time.Delta;
        }
        else
        {
            // Cleared before the call, so that an override of CompleteEase can use RunEase to
            // start another run.
            isRunning = false;
            CompleteEase();
        }
    }
}
