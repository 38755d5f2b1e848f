namespace OrvelloApps.Carvale.Engine;

public sealed partial class Camera
{
    /// <summary>World to the camera's space: +x right, +y up, +z along the view; scale is ignored.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>Camera space to clip space, with depth from -1 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 ProjectionMatrix =>
        Orthographic ? OrthographicProjection(OrthographicSize, Aspect, NearClip, FarClip) : Perspective(FieldOfView, Aspect, NearClip, FarClip);

    /// <summary>A left-handed perspective for row vectors: clip = view × matrix, w = the view's z.</summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        var f = 1 / MathF.Tan(MathX.Rad(fieldOfView) / 2);
        var depth = far - near;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / depth, 1,
            0, 0, -2 * far * near / depth, 0);
    }

    /// <summary>A left-handed parallel projection for row vectors, <paramref name="halfHeight"/> metres above and below the view's middle; w = 1.</summary>
    public static Matrix4x4 OrthographicProjection(float halfHeight, float aspect, float near, float far)
    {
        var depth = far - near;
        return new Matrix4x4(
            1 / (halfHeight * aspect), 0, 0, 0,
            0, 1 / halfHeight, 0, 0,
            0, 0, 2 / depth, 0,
            0, 0, -(far + near) / depth, 1);
    }

    /// <summary>Pixel position from the bottom-left of the screen, with z the distance in metres in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        var r = PixelRect;
        return new Vector3(
            r.X + (clip.X / w + 1) / 2 * r.Width,
            r.Y + (clip.Y / w + 1) / 2 * r.Height,
            view.Z);
    }

    /// <summary>The position in the camera's part of the screen, 0..1 from the bottom-left, with z in metres.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        var r = PixelRect;
        return new Vector3((s.X - r.X) / r.Width, (s.Y - r.Y) / r.Height, s.Z);
    }

    /// <summary>The ray from the near plane through a pixel (from the bottom-left); z of the point is ignored.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var r = PixelRect;
        return ViewportPointToRay(new Vector3((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height, 0));
    }

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        if (Orthographic)
            return new Ray(Transform.Position + Vector3.Transform(ViewOffset(viewport.X, viewport.Y) + Vector3.UnitZ * NearClip, Transform.Rotation), Transform.Forward);
        var local = ViewDirection(viewport.X, viewport.Y);
        var direction = Vector3.Normalize(Vector3.Transform(local, Transform.Rotation));
        return new Ray(Transform.Position + Vector3.Transform(local * NearClip, Transform.Rotation), direction);
    }

    /// <summary>The world point at a viewport position (0..1 from the bottom-left), <paramref name="viewport"/>.Z metres in front.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        Transform.Position + Vector3.Transform(
            Orthographic ? ViewOffset(viewport.X, viewport.Y) + Vector3.UnitZ * viewport.Z : ViewDirection(viewport.X, viewport.Y) * viewport.Z,
            Transform.Rotation);

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var r = PixelRect;
        return ViewportToWorldPoint(new Vector3((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height, screen.Z));
    }

    /// <summary>An orthographic view's camera-space offset of a viewport point from its middle, in metres.</summary>
    Vector3 ViewOffset(float x, float y) => new((x * 2 - 1) * OrthographicSize * Aspect, (y * 2 - 1) * OrthographicSize, 0);

    /// <summary>The camera-space direction through a viewport point, scaled so its z is 1.</summary>
    Vector3 ViewDirection(float x, float y)
    {
        var halfHeight = MathF.Tan(MathX.Rad(FieldOfView) / 2);
        return new Vector3((x * 2 - 1) * halfHeight * Aspect, (y * 2 - 1) * halfHeight, 1);
    }
}
