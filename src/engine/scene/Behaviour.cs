using System.Collections;

namespace Quil.Engine;

/// <summary>A component that takes part in the frame and can run routines.</summary>
public abstract class Behaviour : Switchable
{
    private List<Routine>? routines;

    internal bool IsStarted { get; private set; }

    /// <summary>The frame phases in whose lists it stands at present.</summary>
    internal BehaviourPhases Listed { get; set; }

    /// <summary>False also once its destruction is decided: what is doomed neither starts nor updates.</summary>
    internal bool IsRunnable => IsActiveAndEnabled && !(Destruction.IsPending && (IsDoomed || SceneObject.IsDoomedInHierarchy));

    /// <summary>
    /// Runs a routine up to its first wait, and goes on with it until it ends or the object is deactivated.
    /// Gives no handle when it is already over.
    /// </summary>
    public Routine? StartRoutine(IEnumerator steps) => StartRoutine(steps, name: null);

    /// <summary>Starts the routine that the method of this name returns.</summary>
    public Routine? StartRoutine(string methodName, object? argument = null) =>
        Messages.Call(this, methodName, argument) is IEnumerator steps ? StartRoutine(steps, methodName) : null;

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(IEnumerator steps) => StopRoutines(routine => routine.Steps == steps);

    /// <summary>Stops the routines that were started by this name.</summary>
    public void StopRoutine(string methodName) => StopRoutines(routine => routine.Name == methodName);

    public void StopAllRoutines() => StopRoutines(static _ => true);

    internal void Begin()
    {
        IsStarted = true;
        Guard.Run(this, static self => self.OnStart());
    }

    internal void Run(BehaviourPhases phase) => Guard.Run(this, phase switch
    {
        BehaviourPhases.FixedUpdate => static self => self.OnFixedUpdate(),
        BehaviourPhases.Update => static self => self.OnUpdate(),
        BehaviourPhases.LayOut => static self => self.OnLayOut(),
        _ => static self => self.OnLateUpdate(),
    });

    internal void NotifyPause(bool paused) => Guard.Run(this, self => self.OnPause(paused));

    internal void NotifyQuit() => Guard.Run(this, static self => self.OnQuit());

    internal override void Refresh()
    {
        base.Refresh();
        if (IsDying || !SceneObject.ActiveInHierarchy)
            StopAllRoutines();
    }

    /// <summary>Runs once, before the first update, and only while enabled.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Runs once for each <see cref="Time.FixedDelta"/> of game time.</summary>
    protected virtual void OnFixedUpdate()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Runs after all updates, routines and animation of the frame.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>
    /// Fits what the behaviour places to the screen's size and the cameras' views, before each picture is drawn, in the
    /// order in which behaviours started (parents first, in a scene's own objects). A paused window's redraw runs it too, so
    /// that a window resized in the background shows its new layout: it must move nothing on in time, and take no input.
    /// </summary>
    protected virtual void OnLayOut()
    {
    }

    /// <summary>Pause and resume always alternate.</summary>
    protected virtual void OnPause(bool paused)
    {
    }

    /// <summary>Runs at shutdown, after the pause and before anything is destroyed.</summary>
    protected virtual void OnQuit()
    {
    }

    private protected override void OnSwitched()
    {
        if (IsActiveAndEnabled)
            Behaviours.Enlist(this);
    }

    private Routine? StartRoutine(IEnumerator steps, string? name)
    {
        if (IsDying || !SceneObject.ActiveInHierarchy)
        {
            EngineLog.Warning($"A routine cannot start on the inactive object '{Name}'.", this);
            return null;
        }

        var routine = new Routine(this, steps, name);
        routines ??= [];
        routines.RemoveAll(static old => old.IsDone);
        routines.Add(routine);
        return Routines.Start(routine);
    }

    private void StopRoutines(Predicate<Routine> match)
    {
        for (var i = 0; i < routines?.Count; i++)
        {
            if (match(routines[i]))
                routines[i].Stop();
        }
    }
}
