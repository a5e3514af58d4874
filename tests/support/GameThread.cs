using System.Reflection;

namespace Glyphora.Tests;

/// <summary>Runs a game test on a thread of its own, which is its game's main thread from start to end.</summary>
internal static class GameThread
{
    public static Task Run(Type testClass, MethodInfo method, object?[] arguments) => Task.Factory.StartNew(
        () =>
        {
            // What the test object makes as it is made belongs to a game of its own, not to the process's game outside any,
            // which the plain tests on the runner's other threads share; the test then plays in the game that it begins.
            GameInstance.Begin();
            var test = (GameTest)Activator.CreateInstance(testClass)!;
            test.Run(() => (method.Invoke(test, BindingFlags.DoNotWrapExceptions, null, arguments, null) as Task)?
                .GetAwaiter().GetResult());
        },
        CancellationToken.None,
        TaskCreationOptions.LongRunning,
        TaskScheduler.Default);
}
