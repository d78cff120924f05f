namespace Skidlight.Game;

/// <summary>The kinds of user-level list.</summary>
public enum MapType
{
    /// <summary>No list command.</summary>
    Normal = 0,

    /// <summary>Recommended levels.</summary>
    Recommend = 1,

    /// <summary>Hard levels.</summary>
    Hard = 2,

    /// <summary>New levels.</summary>
    New = 3,

    /// <summary>A random choice.</summary>
    Random = 4,

    /// <summary>The most liked.</summary>
    Hot = 5,

    /// <summary>The player's own.</summary>
    My = 6,

    /// <summary>The first difficulty band.</summary>
    Level1 = 7,

    /// <summary>The second difficulty band.</summary>
    Level2 = 8,

    /// <summary>The third difficulty band.</summary>
    Level3 = 9,
}
