using Zarn.SaveData.Runtime;

namespace Zarn.Runtime.Features.CurrencyFeature;

/// <summary>
/// Gold and diamonds on disk. The file's two members are "_gold" and "Diamonds"; that naming is the stored
/// format. Every change writes the file. The setters are internal so that reading a file never writes one:
/// diamonds arrive through the constructor and gold through its field.
/// </summary>
public sealed class CurrencyServiceSaveData : SaveData<CurrencyServiceSaveData>
{
    [SaveField] private double _gold;
    private double _diamonds;

    public CurrencyServiceSaveData(double diamonds = 0)
    {
        _diamonds = diamonds;
    }

    [SaveIgnore]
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

    protected override string SaveFile => "currencyService";
}
