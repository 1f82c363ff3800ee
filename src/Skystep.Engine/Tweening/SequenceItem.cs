namespace Skystep.Engine;

/// <summary>One entry of a sequence's timeline: a nested tween with its length, or a callback (of no length).</summary>
internal readonly record struct SequenceItem(double Start, double Length, Tween? Tween, Action? Callback);
