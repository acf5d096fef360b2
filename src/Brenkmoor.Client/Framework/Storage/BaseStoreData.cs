namespace Zorvi.Framework;

/// <summary>A record that <see cref="SaveDataManager"/> keeps in a file of its own.</summary>
public abstract class BaseStoreData;
