namespace Client.Framework;

/// <summary>
/// A scroll view for long lists that keeps only the items in view: one fixed-size item per data index along one
/// axis, made from a template (the first child of the content) and reused through a first-in first-out queue.
/// Every move of the content adds the item coming into view at one end and retires the one leaving at the other;
/// what an item shows is up to <see cref="renderHandler"/>.
/// </summary>
public abstract class QelScroll : ScrollRect
{
    /// <summary>The render callback: data index, the item object and its pool index (stable for the object's life).</summary>
    public delegate void RenderDelegate(int index, GameObject item, int tfIndex);

    /// <summary>The view's own rectangle; its size along the axis is the visible extent.</summary>
    public RectTransform? rtf;

    /// <summary>The object copied to make items; its size along the axis is the item size.</summary>
    public GameObject? 模板;

    public int dataCount;
    public int _startIndex;
    public int _endIndex;
    public float _itemSize;
    public RenderDelegate? renderHandler;

    private List<GameObject> _items = [];
    private List<GameObject> _pool = [];
    private Queue<GameObject> _poolFree = new();
    private Dictionary<GameObject, int> _poolIndex = new(ReferenceEqualityComparer.Instance);
    private Vector2 _contentLastAnchoredPosition;
    private bool _已初始化;

    // Items retired while scrolling, left shown and moved out of sight (a couple at most); the next items made take
    // them first. Scrolling then retires and makes items without hiding and showing objects, which would cost a
    // walk of their trees and garbage on every line that passes.
    private const int 备用上限 = 2;
    private List<GameObject> _备用 = new(备用上限);

    private static readonly 序号文本缓存 _名字缓存 = new(1 << 16, i => "item" + i);

    /// <summary>The items that exist now, in data order.</summary>
    public IReadOnlyList<GameObject> 当前项 => _items;

    /// <summary>Every item object made so far.</summary>
    public int 已创建数量 => _pool.Count;

    protected override void Awake()
    {
        rtf ??= Transform;
        Init();
    }

    protected override void Start() => Refresh();

    /// <summary>Takes the template (the content's first child unless one is set) and resets the pools.</summary>
    public void Init()
    {
        _已初始化 = true;
        var content = Content?.GameObject;
        if (content != null)
        {
            var children = content.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var c = children[i];
                if (i == 0 && 模板 == null)
                {
                    模板 = c;
                }

                if (c == 模板)
                {
                    c.SetActive(false);
                }
                else
                {
                    GameObject.Destroy(c);
                }
            }
        }

        if (模板 == null)
        {
            Log.Error(GameObject.PathName + " 的滚动列表没有模板");
        }
        else
        {
            模板.SetActive(false);
            _itemSize = GetDimension(模板.Transform.Size);
        }

        _startIndex = 0;
        _endIndex = 0;
        _items.Clear();
        _pool.Clear();
        _poolFree.Clear();
        _poolIndex.Clear();
        _备用.Clear();
    }

    /// <summary>Sets the number of items, sizes the content to hold them all and rebuilds.</summary>
    public void SetCount(int value)
    {
        if (!_已初始化)
        {
            rtf ??= Transform;
            Init();
        }

        dataCount = Math.Max(value, 0);
        if (Content != null)
        {
            var size = Content.Size;
            var length = _itemSize * dataCount;
            Content.Size = GetDimension(new Vector2(1, 0)) > 0 ? size with { X = length } : size with { Y = length };
        }

        Refresh();
    }

    /// <summary>Rebuilds the existing items from the first index, keeping the first item's place.</summary>
    public void Refresh()
    {
        if (Content == null || 模板 == null)
        {
            return;
        }

        for (var i = 0; i < _pool.Count; i++)
        {
            _pool[i].SetActive(false);
        }

        for (var i = 0; i < _备用.Count; i++)
        {
            _poolFree.Enqueue(_备用[i]);
        }

        _备用.Clear();

        var p = _items.Count > 0 ? GetPos(_items[0].Transform.AnchoredPosition) : 0f;
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            RemoveFromItems(i);
        }

        var view = GetDimension((rtf ?? Transform).Size);
        if (dataCount < _startIndex)
        {
            // The list became shorter than where the view stood: start again at the top, and move the content
            // there too, or the new first item would sit far outside the view.
            _startIndex = 0;
            p = 0;
            设置滚动偏移(0);
        }
        else
        {
            // A shorter list must not leave the view scrolled past its end.
            var 最远 = MathF.Max(0, _itemSize * dataCount - view);
            if (-GetPos(Content.AnchoredPosition) > 最远)
            {
                设置滚动偏移(最远);
            }
        }

        if (_startIndex >= dataCount)
        {
            return;
        }

        for (var index = _startIndex; ; index++)
        {
            var item = CreateItem(index);
            _items.Add(item);
            item.Transform.AnchoredPosition = GetVector(p);
            _endIndex = index;
            p = GetPos(item.Transform.AnchoredPosition) + _itemSize;
            if (p + GetPos(Content.AnchoredPosition) > view || index + 1 >= dataCount)
            {
                break;
            }
        }

        跟上内容();
    }

    /// <summary>Takes an object from the free queue (or copies the template), places it for <paramref name="index"/> and renders it.</summary>
    public GameObject CreateItem(int index)
    {
        GameObject item;
        if (_备用.Count > 0)
        {
            item = _备用[^1];
            _备用.RemoveAt(_备用.Count - 1);
        }
        else if (_poolFree.Count == 0)
        {
            item = GameObject.Instantiate(模板!, Content!.GameObject);
            _poolIndex[item] = _pool.Count;
            _pool.Add(item);
        }
        else
        {
            item = _poolFree.Dequeue();
        }

        item.SetSiblingIndex(index);
        item.Name = 项名(index);
        item.SetActive(true);
        RenderHandler(index, item);
        return item;
    }

    public void RenderHandler(int index, GameObject item) => renderHandler?.Invoke(index, item, _poolIndex[item]);

    /// <summary>Hides item <paramref name="index"/> of the existing items and queues it for reuse.</summary>
    public void RemoveFromItems(int index)
    {
        var item = _items[index];
        item.SetActive(false);
        _poolFree.Enqueue(item);
        _items.RemoveAt(index);
    }

    // Retires an item while scrolling: a couple wait shown, out of sight, for the next items made.
    private void 滚动退役(int index)
    {
        if (_备用.Count >= 备用上限)
        {
            RemoveFromItems(index);
            return;
        }

        var item = _items[index];
        _items.RemoveAt(index);
        item.Transform.AnchoredPosition = GetVector(-1e6f);
        _备用.Add(item);
    }

    /// <summary>The template.</summary>
    public GameObject? GetTemplate() => 模板;

    /// <summary>The template, whatever the index.</summary>
    public GameObject? GetItem(int index) => 模板;

    protected override void SetContentAnchoredPosition(Vector2 position)
    {
        base.SetContentAnchoredPosition(position);
        var content = Content;
        if (content == null)
        {
            return;
        }

        if (Vector2.DistanceSquared(content.AnchoredPosition, _contentLastAnchoredPosition) < 9.99999944e-11f)
        {
            var last = _contentLastAnchoredPosition;
            content.AnchoredPosition = new Vector2(MathF.Round(last.X, 2, MidpointRounding.ToEven), MathF.Round(last.Y, 2, MidpointRounding.ToEven));
        }

        _contentLastAnchoredPosition = content.AnchoredPosition;
        跟上内容();
    }

    // Each step adds or retires at most one item at each end. A jump or a fast flick can move the content by more
    // than an item in one go, so the steps repeat until the items cover the view again: no blank stretch is left
    // waiting for the next move.
    private void 跟上内容()
    {
        跳过空档();
        for (var guard = dataCount + 4; guard > 0 && 跟一步(); guard--)
        {
        }
    }

    // When the view has moved wholly past the items (a jump, or a very fast flick), walking one item at a time
    // would make and render every item in between: start again at the first index in view instead. Item i always
    // sits at offset i × the item size.
    private void 跳过空档()
    {
        if (_items.Count == 0 || _itemSize <= 0 || Content == null)
        {
            return;
        }

        var offset = -GetPos(Content.AnchoredPosition);
        var view = GetDimension((rtf ?? Transform).Size);
        var first = GetPos(_items[0].Transform.AnchoredPosition);
        var last = GetPos(_items[^1].Transform.AnchoredPosition) + _itemSize;
        if (last >= offset && first <= offset + view)
        {
            return;
        }

        var index = Math.Clamp((int)(offset / _itemSize), 0, dataCount - 1);
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            滚动退役(i);
        }

        _startIndex = index;
        _endIndex = index;
        var item = CreateItem(index);
        item.Transform.AnchoredPosition = GetVector(index * _itemSize);
        _items.Add(item);
    }

    private bool 跟一步()
    {
        var content = Content;
        if (content == null || _items.Count == 0)
        {
            return false;
        }

        var changed = false;
        var c = GetPos(content.AnchoredPosition);
        var f = GetPos(_items[0].Transform.AnchoredPosition);
        if (c + f > 0)
        {
            if (_startIndex > 0)
            {
                var item = CreateItem(_startIndex - 1);
                item.Transform.AnchoredPosition = GetVector(f - _itemSize);
                item.SetSiblingIndex(0);
                _startIndex--;
                _items.Insert(0, item);
                changed = true;
            }
        }
        else if (c + f + _itemSize < 0 && _items.Count > 1)
        {
            _startIndex++;
            滚动退役(0);
            changed = true;
        }

        c = GetPos(content.AnchoredPosition);
        var l = GetPos(_items[^1].Transform.AnchoredPosition);
        var view = GetDimension((rtf ?? Transform).Size);
        if (view > c + l + _itemSize)
        {
            if (_endIndex < dataCount - 1)
            {
                var item = CreateItem(_endIndex + 1);
                item.Transform.AnchoredPosition = GetVector(l + _itemSize);
                _items.Add(item);
                _endIndex++;
                changed = true;
            }
        }
        else if (view < c + l && _items.Count > 1)
        {
            滚动退役(_items.Count - 1);
            _endIndex--;
            changed = true;
        }

        return changed;
    }

    // Puts the content at a scroll offset along the axis (0 = the start), leaving the other axis alone.
    private void 设置滚动偏移(float offset)
    {
        var content = Content!;
        var along = GetVector(-offset);
        var pos = content.AnchoredPosition;
        content.AnchoredPosition = GetDimension(new Vector2(1, 0)) > 0 ? pos with { X = along.X } : pos with { Y = along.Y };
        _contentLastAnchoredPosition = content.AnchoredPosition;
    }

    /// <summary>The size along the axis.</summary>
    protected abstract float GetDimension(Vector2 size);

    /// <summary>The offset along the axis of a position.</summary>
    protected abstract float GetPos(Vector2 position);

    /// <summary>The position of an offset along the axis.</summary>
    protected abstract Vector2 GetVector(float value);

    protected override void OnCloned(Component original, CloneMap map)
    {
        base.OnCloned(original, map);
        _items = [];
        _pool = [];
        _poolFree = new Queue<GameObject>();
        _poolIndex = new Dictionary<GameObject, int>(ReferenceEqualityComparer.Instance);
        _已初始化 = false;
        _备用 = new List<GameObject>(备用上限);
        renderHandler = null;
    }

    // Items are renamed each time they are reused; the names are kept so that scrolling makes no garbage.
    private static string 项名(int index) => _名字缓存.取(index);
}

/// <summary>A recycling list laid out left to right.</summary>
public class QelHorizontalScroll : QelScroll
{
    protected override void Awake()
    {
        Enabled = true;
        Horizontal = true;
        Vertical = false;
        base.Awake();
        GetComponent<Scroll框架H>()?.Init();
    }

    protected override float GetDimension(Vector2 size) => size.X;

    protected override float GetPos(Vector2 position) => position.X;

    protected override Vector2 GetVector(float value) => new(value, 0);
}

/// <summary>A recycling list laid out top to bottom; offsets count downwards from the top of the content.</summary>
public class QelVertialScroll : QelScroll
{
    protected override void Awake()
    {
        Horizontal = false;
        Vertical = true;
        base.Awake();
        GetComponent<Scroll框架>()?.Init();
    }

    protected override float GetDimension(Vector2 size) => size.Y;

    protected override float GetPos(Vector2 position) => -position.Y;

    protected override Vector2 GetVector(float value) => new(0, -value);
}
