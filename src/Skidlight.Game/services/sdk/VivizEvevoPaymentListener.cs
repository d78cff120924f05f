namespace Skidlight.Game.VivizEvevo;

/// <summary>Hears the maker SDK's payment answers.</summary>
public interface VivizEvevoPaymentListener
{
    /// <summary>The SDK's "paidSuccess" message.</summary>
    void paidSuccess(string info);

    /// <summary>The SDK's "paidCancel" message.</summary>
    void paidCancel();

    /// <summary>The SDK's "paidError" message.</summary>
    void paidError(string error);

    /// <summary>The SDK's "incompleteList" message.</summary>
    void incompleteList(string info);

    /// <summary>The SDK's "subsAvailable" message.</summary>
    void subsAvailable(bool available);

    /// <summary>The SDK's "startTime" message.</summary>
    void startTime(string time);

    /// <summary>The SDK's "productList" message.</summary>
    void productList(string list);

    /// <summary>The SDK's "subList" message.</summary>
    void subList(string list);
}
