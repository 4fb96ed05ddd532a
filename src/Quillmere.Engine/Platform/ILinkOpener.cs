namespace Quillmere.Engine.Platform;

/// <summary>Opens a web or mail address outside the game, as a store page or a support mail is opened.</summary>
public interface ILinkOpener
{
    /// <summary>False when the address was refused or could not be handed to the system.</summary>
    bool Open(string url);
}
