namespace Skidlight.Game.MiniGameHost;

/// <summary>The host's key-value storage.</summary>
public interface RTLocalStorage
{
    /// <summary>The value stored under the key, or null.</summary>
    string? getItem(string key);

    /// <summary>Stores the value under the key.</summary>
    void setItem(string key, string value);

    /// <summary>Removes the key.</summary>
    void removeItem(string key);

    /// <summary>Removes every key.</summary>
    void clear();

    /// <summary>The key at the index, or null.</summary>
    string? key(int index);

    /// <summary>How many keys are stored.</summary>
    int length { get; }
}

/// <summary>The storage module: keys are checked here, values kept by the host.</summary>
public sealed class RTLocalStorageImpl : RTModule, RTLocalStorage
{
    /// <inheritdoc/>
    public string? getItem(string key) =>
        string.IsNullOrEmpty(key) ? null : Value(Host.CallText("RTLocalStorageGetItem", key));

    /// <inheritdoc/>
    public void setItem(string key, string value)
    {
        if (!string.IsNullOrEmpty(key))
            Host.Call("RTLocalStorageSetItem", key, value);
    }

    /// <inheritdoc/>
    public void removeItem(string key)
    {
        if (!string.IsNullOrEmpty(key))
            Host.Call("RTLocalStorageRemoveItem", key);
    }

    /// <inheritdoc/>
    public void clear() => Host.Call("RTLocalStorageClear");

    /// <inheritdoc/>
    public string? key(int index) => Value(Host.CallText("RTLocalStorageKey", index));

    /// <inheritdoc/>
    public int length => Host.CallInt("RTLocalStorageLength");

    static string? Value(string? answer) =>
        RTJson.TryRead<RTLocalStorageResult>(answer, out var read) && read.errCode == 0 ? read.data : null;
}
