namespace HardTimber.Engine;

/// <summary>Calls into the game so that one failing callback is logged and the rest of the frame still runs.</summary>
public static class Guard
{
    public static void Run(Action? action) => Run(static inner => inner?.Invoke(), action);

    public static void Run<T>(Action<T>? action, T argument)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
