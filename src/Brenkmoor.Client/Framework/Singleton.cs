namespace Zorvi.Framework;

/// <summary>The base of a plain service that exists once in a game and is created on first use.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    public static T Instance => Game.Current.Shared<T>();
}
