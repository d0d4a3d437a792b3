namespace HardTimber.Playtest;

/// <summary>One picture of the gallery: its name, and how a new game, not yet launched, is brought to show it.</summary>
public sealed record Shot(string Name, Action<Driver> Arrange)
{
    /// <summary>The shots of every <see cref="IShots"/> class.</summary>
    public static IEnumerable<Shot> All =>
        typeof(Shot).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShots)))
            .SelectMany(type => ((IShots)Activator.CreateInstance(type)!).Shots);

    /// <summary>The picture of a screen, named for its class; a second state of it gets a suffix.</summary>
    public static Shot Of<TScreen>(Action<Driver> open, string suffix = "") where TScreen : Component =>
        new(typeof(TScreen).Name + suffix, game =>
        {
            open(game);
            game.WaitFor<TScreen>();
            game.Wait(seconds: 0.5);
        });
}

/// <summary>The gallery's pictures of one area of the game.</summary>
public interface IShots
{
    IEnumerable<Shot> Shots { get; }
}
