using Engine.Input;

namespace Client.Framework;

/// <summary>
/// Lets presses, releases and clicks through to what lies beneath: each is delivered, in hit order, to the other
/// objects under the pointer until one of them handles it.
/// </summary>
public class 鼠标点击 : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>Whether the scene's pass-throughs are handing an event on: two on top of each other would hand it
    /// back and forth for ever.</summary>
    private sealed class 传递状态 : 场景存储<传递状态>
    {
        public bool 传递中;
    }

    public void OnPointerDown(PointerEventData e) => 传递<IPointerDownHandler>(e, h => h.OnPointerDown(e));

    public void OnPointerUp(PointerEventData e) => 传递<IPointerUpHandler>(e, h => h.OnPointerUp(e));

    public void OnPointerClick(PointerEventData e) => 传递<IPointerClickHandler>(e, h => h.OnPointerClick(e));

    private void 传递<T>(PointerEventData e, Action<T> call) where T : class
    {
        var events = EventSystem.Current;
        var 状态 = 传递状态.instance;
        if (events == null || 状态.传递中)
        {
            return;
        }

        状态.传递中 = true;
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
            状态.传递中 = false;
        }
    }
}
