namespace Velmaran;

/// <summary>An amount of money that lives in a store when there is one, and here otherwise.</summary>
internal sealed class StoredAmount(ISensitiveData? store, string tag)
{
    private double _value;

    public double Value
    {
        get => store?.GetDouble(tag) ?? _value;
        set
        {
            if (store is null)
                _value = value;
            else
                store.SetDouble(tag, value);
        }
    }
}
