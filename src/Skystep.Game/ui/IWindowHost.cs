using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The screen a window stack works over: the interface root's size and the camera holding the shared clips.</summary>
public interface IWindowHost
{
    /// <summary>The interface root's size times its horizontal scale; windows slide in from its height.</summary>
    Vector2 InterfaceScreenSize { get; }

    RectTransform? InterfaceRoot { get; }

    TGGameCam? GameCam { get; }
}
