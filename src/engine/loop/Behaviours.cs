/*
 * Holds, for each game, one list of behaviours per frame phase and a waiting list for those not
 * yet started. A behaviour enters through Enlist; StartNew begins it and enlists it again, which
 * now puts it in the lists of the phases its class overrides. Running a phase first starts whoever
 * waits, then calls the members in list order and drops the inactive ones, which must be enlisted
 * again to return.
 */
using System.Reflection;

namespace Quil.Engine;

/// <summary>
/// Each bit in a behaviour's Listed records membership of one list. The names matter too: "On" plus
/// the name is the method looked up by reflection, so Update finds OnUpdate.
/// </summary>
[Flags]
internal enum BehaviourPhases
{
    None = 0,
    Start = 1,
    FixedUpdate = 2,
    Update = 4,
    LateUpdate = 8,
    LayOut = 16,
}

/// <summary>Calls behaviours in the order they started, and only in the phases that their class overrides.</summary>
internal static class Behaviours
{
    public static PhaseList FixedUpdate => Game.FixedUpdate;

    public static PhaseList Update => Game.Update;

    public static PhaseList LateUpdate => Game.LateUpdate;

    public static PhaseList LayOut => Game.LayOut;

    private static State Game => GameInstance.Current.Get<State>();

    public static void Enlist(Behaviour behaviour)
    {
        if (!behaviour.IsStarted)
        {
            Game.Waiting.Add(behaviour);
            return;
        }

        foreach (var list in ListsFor(behaviour.GetType()))
            list.Add(behaviour);
    }

    /// <summary>Starts all that are waiting, and those that their starts bring into being.</summary>
    public static void StartNew()
    {
        // Count is read anew each time round, so a behaviour enlisted by another's Begin is
        // started in this same pass.
        for (var i = 0; i < Game.Waiting.Members.Count; i++)
        {
            if (Game.Waiting.Members[i] is not { IsStarted: false, IsRunnable: true } behaviour)
                continue;

            behaviour.Begin();
            Enlist(behaviour);
        }

        // One that is active but not yet runnable stays to be tried again.
        Game.Waiting.Drop(static behaviour => behaviour.IsStarted || !behaviour.IsActiveAndEnabled);
    }

    private static PhaseList[] ListsFor(Type type)
    {
        // Reflection runs once per type in each game; later calls reuse the array.
        if (!Game.ListsByType.TryGetValue(type, out var lists))
            Game.ListsByType[type] = lists = Array.FindAll([FixedUpdate, Update, LateUpdate, LayOut], list => list.IsOverriddenBy(type));

        return lists;
    }

    internal sealed class PhaseList(BehaviourPhases phase)
    {
        public List<Behaviour> Members { get; } = [];

        public bool IsOverriddenBy(Type type) =>
            type.GetMethod($"On{phase}", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Behaviour);

        public void Add(Behaviour behaviour)
        {
            // Keeps a behaviour from being called twice in a phase when it is enlisted again
            // before Drop has removed it.
            if ((behaviour.Listed & phase) != 0)
                return;

            behaviour.Listed |= phase;
            Members.Add(behaviour);
        }

        public void Run()
        {
            StartNew();
            RunStarted();
        }

        /// <summary>Runs those that have started, and starts none: what a paused game may run.</summary>
        public void RunStarted()
        {
            // Whoever joins during the pass waits for the next one.
            for (int i = 0, count = Members.Count; i < count; i++)
            {
                if (Members[i].IsRunnable)
                    Members[i].Run(phase);
            }

            Drop(static behaviour => !behaviour.IsActiveAndEnabled);
        }

        public void Drop(Predicate<Behaviour> match)
        {
            // Closes the gaps in place and keeps the order: dropping B from A, B, C moves C to
            // slot 1, then cuts one entry from index 2.
            var kept = 0;
            for (var i = 0; i < Members.Count; i++)
            {
                if (match(Members[i]))
                    Members[i].Listed &= ~phase;
                else
                    Members[kept++] = Members[i];
            }

            Members.RemoveRange(kept, Members.Count - kept);
        }
    }

    private sealed class State
    {
        public readonly PhaseList FixedUpdate = new(BehaviourPhases.FixedUpdate);
        public readonly PhaseList Update = new(BehaviourPhases.Update);
        public readonly PhaseList LateUpdate = new(BehaviourPhases.LateUpdate);
        public readonly PhaseList LayOut = new(BehaviourPhases.LayOut);
        public readonly PhaseList Waiting = new(BehaviourPhases.Start);
        public readonly Dictionary<Type, PhaseList[]> ListsByType = [];
    }
}
