using Engine.Input;

namespace Client.Framework;

/// <summary>
/// Lets presses, releases and clicks through to what lies beneath: each is delivered, in hit order, to the other
/// objects under the pointer until one of them handles it.
/// </summary>
public class 鼠标点击 : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>What this keeps for the running host: each host (the game's scene, each test's) has its own, made as declared here.</summary>
    private sealed class 宿主存储
    {
        public bool _传递中;
    }

    private static 宿主存储 存 => HostLocal<宿主存储>.Value;
    // Two pass-throughs on top of each other would hand the event back and forth for ever.
    private static bool _传递中 { get => 存._传递中; set => 存._传递中 = value; }

    public void OnPointerDown(PointerEventData e) => 传递<IPointerDownHandler>(e, h => h.OnPointerDown(e));

    public void OnPointerUp(PointerEventData e) => 传递<IPointerUpHandler>(e, h => h.OnPointerUp(e));

    public void OnPointerClick(PointerEventData e) => 传递<IPointerClickHandler>(e, h => h.OnPointerClick(e));

    private void 传递<T>(PointerEventData e, Action<T> call) where T : class
    {
        var events = EventSystem.Current;
        if (events == null || _传递中)
        {
            return;
        }

        _传递中 = true;
        try
        {
            foreach (var hit in events.RaycastAllCanvas(e.Position))
            {
                var o = hit.GameObject;
                if (o == e.PointerCurrentRaycast || o == GameObject || !hit.Interactable)
                {
                    continue;
                }

                if (ExecuteEvents.Execute(o, call))
                {
                    break;
                }
            }
        }
        finally
        {
            _传递中 = false;
        }
    }
}
