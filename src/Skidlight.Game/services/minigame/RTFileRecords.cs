namespace Skidlight.Game.MiniGameHost;

/// <summary>The host's answer to a file operation.</summary>
public class RTFile : RTCallbackBase
{
    /// <summary>0 on success.</summary>
    public int errCode;

    /// <summary>The host's error text, if any.</summary>
    public string? errMsg;
}

/// <summary>The host's answer to a text read.</summary>
public class RTFileReadString : RTFile
{
    /// <summary>The file's text.</summary>
    public string? data;
}

/// <summary>The host's answer to a binary read; the bytes travel as Base64.</summary>
public class RTFileReadBinary : RTFile
{
    /// <summary>The file's bytes.</summary>
    public byte[]? data;
}
