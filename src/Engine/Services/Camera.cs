namespace LamplightManor.Engine;

/// <summary>
/// The screen's camera. It looks along +z at the canvas; a screen point (canvas units, origin bottom-left,
/// y up) at distance d in front of it maps to the world point under it at z = position.z + d.
/// </summary>
public sealed class Camera(float width, float height)
{
    public Vec3 position { get; set; } = new(0, 0, -10);
    public Vec3 forward => new(0, 0, 1);
    public Vec3 rotation { get; set; } = Vec3.Zero;

    public Vec3 ScreenToWorldPoint(Vec3 screenPoint) =>
        new(position.x + screenPoint.x - width / 2, position.y + screenPoint.y - height / 2, position.z + screenPoint.z);
}
