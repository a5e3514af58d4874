/*
 * Keeps, for the current game instance, a dictionary from event name to an array of delegates. The
 * Subscribe and Unsubscribe overloads end in Add and Remove, which put a new array in place of the
 * old one. The Dispatch overloads pack their arguments into a tuple for Deliver, which calls the
 * listeners one after another before the sender goes on. A name has an entry only while it has
 * listeners, and HasSubscribers relies on that.
 */
namespace Quil.Engine;

/// <summary>Publish and subscribe by event name, with up to five typed arguments.</summary>
/// <remarks>
/// A dispatch goes to those who were subscribed when it began, in their order. A listener that throws, or whose
/// parameters do not fit the arguments, is logged and the others still hear the event.
/// </remarks>
public static class Messenger
{
    private static State Game => GameInstance.Current.Get<State>();

    // The arrays are replaced, never changed, so that listeners may come and go during a dispatch.

    public static bool HasSubscribers(string name) => Game.Listeners.ContainsKey(name);

    /// <summary>
    /// No overload checks the listener's parameters against those already under the name; a
    /// mismatch shows only at dispatch.
    /// </summary>
    public static void Subscribe(string name, Action listener) => Add(name, listener);

    public static void Subscribe<T>(string name, Action<T> listener) => Add(name, listener);

    public static void Subscribe<T1, T2>(string name, Action<T1, T2> listener) => Add(name, listener);

    public static void Subscribe<T1, T2, T3>(string name, Action<T1, T2, T3> listener) => Add(name, listener);

    public static void Subscribe<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> listener) => Add(name, listener);

    public static void Subscribe<T1, T2, T3, T4, T5>(string name, Action<T1, T2, T3, T4, T5> listener) => Add(name, listener);

    public static void Unsubscribe(string name, Action listener) => Remove(name, listener);

    public static void Unsubscribe<T>(string name, Action<T> listener) => Remove(name, listener);

    public static void Unsubscribe<T1, T2>(string name, Action<T1, T2> listener) => Remove(name, listener);

    public static void Unsubscribe<T1, T2, T3>(string name, Action<T1, T2, T3> listener) => Remove(name, listener);

    public static void Unsubscribe<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> listener) => Remove(name, listener);

    public static void Unsubscribe<T1, T2, T3, T4, T5>(string name, Action<T1, T2, T3, T4, T5> listener) =>
        Remove(name, listener);

    /// <summary>
    /// The lambda is static here and in the other overloads: it captures nothing, so the arguments
    /// travel in the tuple and no closure is allocated per dispatch.
    /// </summary>
    public static void Dispatch(string name) => Deliver(name, default(ValueTuple), static (Action call, ValueTuple _) => call());

    public static void Dispatch<T>(string name, T argument) =>
        Deliver(name, ValueTuple.Create(argument), static (Action<T> call, ValueTuple<T> x) => call(x.Item1));

    public static void Dispatch<T1, T2>(string name, T1 first, T2 second) =>
        Deliver(name, (first, second), static (Action<T1, T2> call, (T1, T2) x) => call(x.Item1, x.Item2));

    public static void Dispatch<T1, T2, T3>(string name, T1 first, T2 second, T3 third) =>
        Deliver(name, (first, second, third),
            static (Action<T1, T2, T3> call, (T1, T2, T3) x) => call(x.Item1, x.Item2, x.Item3));

    public static void Dispatch<T1, T2, T3, T4>(string name, T1 first, T2 second, T3 third, T4 fourth) =>
        Deliver(name, (first, second, third, fourth),
            static (Action<T1, T2, T3, T4> call, (T1, T2, T3, T4) x) => call(x.Item1, x.Item2, x.Item3, x.Item4));

    public static void Dispatch<T1, T2, T3, T4, T5>(string name, T1 first, T2 second, T3 third, T4 fourth, T5 fifth) =>
        Deliver(name, (first, second, third, fourth, fifth),
            static (Action<T1, T2, T3, T4, T5> call, (T1, T2, T3, T4, T5) x) =>
                call(x.Item1, x.Item2, x.Item3, x.Item4, x.Item5));

    /// <summary>
    /// Adding the same listener twice stores it twice, and each dispatch then calls it twice.
    /// </summary>
    private static void Add(string name, Delegate listener) => Game.Listeners[name] = [.. ListenersOf(name), listener];

    private static void Remove(string name, Delegate listener)
    {
        var listeners = ListenersOf(name);
        // Delegates compare by target and method, so a new delegate made from the same method
        // finds the old one. Searching from the end takes away the latest of several equal
        // entries, and only that one.
        var index = Array.LastIndexOf(listeners, listener);
        if (index < 0)
            return;

        // The last listener takes the key with it; an empty array left behind would make
        // HasSubscribers answer true.
        if (listeners.Length == 1)
            Game.Listeners.Remove(name);
        else
            Game.Listeners[name] = [.. listeners.AsSpan(0, index), .. listeners.AsSpan(index + 1)];
    }

    /// <summary>
    /// An unknown name yields an empty array, so dispatching to nobody does nothing.
    /// </summary>
    private static Delegate[] ListenersOf(string name) => Game.Listeners.GetValueOrDefault(name) ?? [];

    private static void Deliver<TListener, TArguments>(string name, TArguments arguments, Action<TListener, TArguments> call)
        where TArguments : System.Runtime.CompilerServices.ITuple
    {
        foreach (var listener in ListenersOf(name))
        {
            try
            {
                // Contravariance lets a listener for object take the direct call when a string is
                // sent as string. A listener for string fails this test when the string is sent as
                // object, and goes through the slower DeliverByValue, which boxes the tuple.
                if (listener is TListener typed)
                    call(typed, arguments);
                else
                    DeliverByValue(listener, arguments);
            }
            catch (Exception failure)
            {
                // An exception thrown by a listener that was reached through DynamicInvoke arrives
                // wrapped in a TargetInvocationException.
                EngineLog.Exception(failure);
            }
        }
    }

    // The sender may know an argument by a base type only; the values decide, and throw when they do not fit.
    private static void DeliverByValue(Delegate listener, System.Runtime.CompilerServices.ITuple arguments) =>
        listener.DynamicInvoke([.. Enumerable.Range(0, arguments.Length).Select(index => arguments[index])]);

    private sealed class State
    {
        public readonly Dictionary<string, Delegate[]> Listeners = [];
    }
}
