namespace Skystep.Engine;

/// <summary>One recorded frame: the real time it was given (after the clock's cut), the screen's size and the input.</summary>
public readonly record struct FrameRecord(float Step, int ScreenWidth, int ScreenHeight, InputSnapshot Input);
