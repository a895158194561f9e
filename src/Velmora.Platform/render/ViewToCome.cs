using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// A view a top-down camera is to take soon: where it will stand, the heading of the top of the view
/// (as <see cref="Camera.LookStraightDown"/> takes it), its field of view and its viewport.
/// </summary>
public readonly record struct ViewToCome(Vector3 Position, float HeadingDegrees, float FieldOfView, RectF Viewport);
