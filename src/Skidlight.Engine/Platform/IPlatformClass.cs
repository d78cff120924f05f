namespace Skidlight.Engine;

/// <summary>A stand-in for a platform class whose objects the game makes, as a phone makes a map or a string for a call.</summary>
public interface IPlatformClass
{
    /// <summary>Makes one object of the class from the constructor's arguments.</summary>
    object New(object?[] args);
}
