using System.Text.Json.Serialization.Metadata;

namespace Zarn.SaveData.Runtime;

/// <summary>
/// Base of a service's save record. A service constructs a fresh record (its defaults), replaces it with
/// <see cref="Load"/>'s result and calls <see cref="Save"/> after every change; the whole file is rewritten.
/// Members go into the file by the JSON attributes: public readable properties, plus non-public members marked
/// <c>[JsonInclude]</c> (stored fields carry <c>[JsonPropertyOrder(SaveFormat.STORED_FIELD_ORDER)]</c> so that they come
/// first); <c>[JsonIgnore]</c> keeps a member out.
/// </summary>
/// <typeparam name="T">The record's own class.</typeparam>
public abstract class SaveData<T> where T : SaveData<T>
{
    public const string SAVE_FOLDER = "saveData";

    /// <summary>The file's base name, fixed per record class.</summary>
    protected abstract string SaveFile { get; }

    /// <summary>The record's serialisation, generated at build time (no reflection, so trimming keeps it working).</summary>
    protected abstract JsonTypeInfo<T> TypeInfo { get; }

    /// <summary>
    /// Where the record's write goes when one change spans several records (see <see cref="SaveBatch"/>): lower
    /// first. A record holding what the player gets is written before one holding what the player pays.
    /// </summary>
    protected virtual int WriteOrder => 0;

    public void Save() => DataPersistence.Save((T)this, TypeInfo, SAVE_FOLDER, SaveFile, WriteOrder);

    /// <summary>The stored record, or this record with its defaults when nothing usable is stored.</summary>
    public virtual T Load() => DataPersistence.Load(TypeInfo, SAVE_FOLDER, SaveFile, Prepare) ?? (T)this;

    /// <summary>
    /// Drops from a record just read what the game can't use, before its rewrite is measured against the size cap
    /// (what is dropped is never written back); called on the fresh record with the one read.
    /// </summary>
    protected virtual void Prepare(T read)
    {
    }
}
