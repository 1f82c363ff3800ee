namespace Skystep.Game;

/// <summary>The host application's bridge object: one method that takes one message string.</summary>
public interface IHostBridge
{
    void invoke(string message);
}
