using System.Numerics;

namespace Skystep.Game;

/// <summary>One playable character: its name (a phrase key), price, picture index and body offset.</summary>
public sealed class TGCharacterInfo
{
    public string _name;
    public int _cost;
    public string _info;
    public string _image;
    public int _imageIndex;

    /// <summary>Where the body sprite sits from the player object, in world units; mirrored as (|x|, y).</summary>
    public Vector2 bodyOffset;

    public TGCharacterInfo(string name, int cost, string info, string image, int imgIndex)
    {
        _name = name;
        _cost = cost;
        _info = info;
        _image = image;
        _imageIndex = imgIndex;
    }
}
