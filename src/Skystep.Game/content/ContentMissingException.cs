namespace Skystep.Game;

/// <summary>A scene asked the catalogue for a picture, clip or set it does not have.</summary>
public sealed class ContentMissingException(string message) : Exception(message);
