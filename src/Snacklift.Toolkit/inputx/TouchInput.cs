using System.Numerics;
using Snacklift.Engine.Input;
using Snacklift.Engine.Scene;

namespace Snacklift.Toolkit.InputX;

/// <summary>
/// Reads finger movement on the right half of the screen: each frame, for every touch whose x is
/// right of the middle, a touch that begins marks where it is, a move gives the movement since the
/// last mark, and a touch that ends zeroes it; a resting finger keeps the last movement. With
/// several such touches the last in the host's list wins. Positions are screen pixels, y down as
/// everywhere in the engine (a swipe up gives a negative <see cref="m_y"/>).
/// </summary>
public sealed class TouchInput : Component
{
    /// <summary>The last horizontal movement, in pixels per frame.</summary>
    public float m_x;

    /// <summary>The last vertical movement, in pixels per frame (down is positive).</summary>
    public float m_y;

    /// <summary>The touch position last marked, in pixels (z always 0).</summary>
    public Vector3 previousePos;

    /// <summary>The touch position of the last move, in pixels (z always 0).</summary>
    public Vector3 currentPos;

    /// <summary>The screen's height in pixels, taken when the component starts.</summary>
    public float screenHeight;

    /// <summary>The screen's width in pixels, taken when the component starts.</summary>
    public float screenWidth;

    /// <summary>The last horizontal movement × this frame's seconds.</summary>
    public float x => m_x * Time.DeltaTime;

    /// <summary>The last vertical movement × this frame's seconds.</summary>
    public float y => m_y * Time.DeltaTime;

    protected override void Start()
    {
        screenWidth = Runtime.Screen.Width;
        screenHeight = Runtime.Screen.Height;
    }

    protected override void Update()
    {
        foreach (var touch in Runtime.Input.Touches)
        {
            var position = touch.Position;
            if (!(position.X > screenWidth / 2))
            {
                continue; // only the right half counts
            }

            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    previousePos = new Vector3(position.X, position.Y, 0);
                    break;
                case TouchPhase.Moved:
                    currentPos = new Vector3(position.X, position.Y, 0);
                    m_x = position.X - previousePos.X;
                    m_y = position.Y - previousePos.Y;
                    previousePos = currentPos;
                    break;
                case TouchPhase.Ended:
                    m_x = 0;
                    m_y = 0;
                    break;
            }
        }
    }
}
