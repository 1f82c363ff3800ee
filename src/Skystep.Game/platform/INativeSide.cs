namespace Skystep.Game;

/// <summary>
/// The platform's answerer of native queries ("StartRecording", "CanPlayRecording", …): a function name and a
/// parameter in, a string out, on the main thread. <see cref="RONativeBridge"/> forwards to it when one is set.
/// </summary>
public interface INativeSide
{
    string Call(string function, string param);
}
