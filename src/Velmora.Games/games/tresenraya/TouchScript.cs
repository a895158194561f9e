using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.TresEnRaya;

/// <summary>
/// Turns this frame's touches into three app-wide events: a finger went down, moved, or was lifted.
/// The tic-tac-toe managers drag their pieces by listening to them; one of these is needed per scene.
/// </summary>
public sealed class TouchScript : Component
{
    /// <summary>A touch listener. <paramref name="sendObject"/> holds the position (a <see cref="Vector2"/>) and the finger id (an int).</summary>
    public delegate void OnClickEvent(object[] sendObject);

    public static event OnClickEvent? OnTouchBegin;

    public static event OnClickEvent? OnTouchMove;

    public static event OnClickEvent? OnTouchEnd;

    /// <summary>The touch position of a payload, in canvas pixels.</summary>
    public static Vector2 PositionOf(object[] sendObject) => (Vector2)sendObject[0];

    public static int FingerOf(object[] sendObject) => (int)sendObject[1];

    protected override void OnUpdate()
    {
        var touches = Input.Touches;
        if (touches.Count == 0)
            return;
        // One payload per frame, overwritten for each touch: listeners read it during the call only.
        var sendObject = new object[2];
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            sendObject[0] = touch.Position;
            sendObject[1] = touch.FingerId;
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    OnTouchBegin?.Invoke(sendObject);
                    break;
                case TouchPhase.Moved:
                    OnTouchMove?.Invoke(sendObject);
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Cancelled:
                    OnTouchEnd?.Invoke(sendObject);
                    break;
                case TouchPhase.Stationary:
                    break;
            }
        }
    }
}
