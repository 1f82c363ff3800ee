namespace Skystep.Engine;

/// <summary>The enabled cameras of a context, in the order they were enabled; kept by the cameras themselves.</summary>
public sealed class CameraRegistry
{
    private readonly List<Camera> cameras = [];

    public IReadOnlyList<Camera> All => cameras;

    public Camera? Main
    {
        get
        {
            foreach (var camera in cameras)
            {
                if (camera.IsMain && !camera.IsDestroyed)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    internal void Add(Camera camera)
    {
        if (!cameras.Contains(camera))
        {
            cameras.Add(camera);
        }
    }

    internal void Remove(Camera camera) => cameras.Remove(camera);
}
