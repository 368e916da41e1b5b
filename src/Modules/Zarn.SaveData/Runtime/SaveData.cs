namespace Zarn.SaveData.Runtime;

/// <summary>
/// Base of a service's save record. A service constructs a fresh record (its defaults), replaces it with
/// <see cref="Load"/>'s result and calls <see cref="Save"/> after every change; the whole file is rewritten.
/// </summary>
/// <typeparam name="T">The record's own class.</typeparam>
public abstract class SaveData<T> where T : SaveData<T>
{
    public const string SAVE_FOLDER = "saveData";

    /// <summary>The file's base name, fixed per record class.</summary>
    protected abstract string SaveFile { get; }

    public void Save() => DataPersistence.Save((T)this, SAVE_FOLDER, SaveFile);

    /// <summary>The stored record, or this record with its defaults when nothing usable is stored.</summary>
    public virtual T Load() => DataPersistence.Load<T>(SAVE_FOLDER, SaveFile) ?? (T)this;
}
