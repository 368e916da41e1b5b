using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zarn.Runtime.Persistence;
using Zarn.SaveData.Runtime;

namespace Zarn.Runtime.Features.CurrencyFeature;

/// <summary>
/// Gold and diamonds on disk. The file's two members are "_gold" and "Diamonds"; that naming is the stored
/// format. Every change writes the file. The setters are internal so that reading a file never writes one:
/// diamonds arrive through the constructor and gold through its field.
/// </summary>
public sealed class CurrencyServiceSaveData : SaveData<CurrencyServiceSaveData>
{
    private double _gold;
    private double _diamonds;

    public CurrencyServiceSaveData(double diamonds = 0)
    {
        _diamonds = diamonds;
    }

    /// <summary>Stored as "_gold".</summary>
    [JsonInclude, JsonPropertyName("_gold"), JsonPropertyOrder(SaveFormat.STORED_FIELD_ORDER)]
    internal double StoredGold
    {
        get => _gold;
        set => _gold = value;
    }

    [JsonIgnore]
    public double Gold
    {
        get => _gold;
        internal set
        {
            _gold = value;
            Save();
        }
    }

    public double Diamonds
    {
        get => _diamonds;
        internal set
        {
            _diamonds = value;
            Save();
        }
    }

    protected override JsonTypeInfo<CurrencyServiceSaveData> TypeInfo => SaveRecordsJson.Files.CurrencyServiceSaveData;

    protected override string SaveFile => "currencyService";

    protected override int WriteOrder => SaveWriteOrder.WALLET;
}
