namespace Skystep.Engine;

/// <summary>
/// The system's web browser, opened on a fixed web address (the game's social pages). The window opens the
/// user's browser; headless runs record the address instead.
/// </summary>
public interface ISystemBrowser
{
    /// <summary>Opens <paramref name="address"/>, an absolute http or https address (see <see cref="WebAddress"/>).</summary>
    void Open(Uri address);
}
