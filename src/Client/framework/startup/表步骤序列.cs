namespace Client.Framework;

/// <summary>
/// Numbered table steps in the order of their numbers, run once: the bootstrap's one instance holds every
/// feature's, a test its own.
/// </summary>
internal sealed class 表步骤序列
{
    private readonly 表步骤[] _步骤;
    private readonly List<string> _执行记录 = [];
    private bool _已初始化;

    /// <summary>Orders the steps by number; two steps with one number are a fault of the declarations and throw.</summary>
    internal 表步骤序列(IEnumerable<表步骤> 步骤)
    {
        _步骤 = 步骤.OrderBy(步 => 步.序号).ToArray();
        for (var i = 1; i < _步骤.Length; i++)
        {
            if (_步骤[i].序号 == _步骤[i - 1].序号)
            {
                throw new InvalidOperationException(
                    $"table step {_步骤[i].序号} is declared twice ({_步骤[i - 1].名字}; {_步骤[i].名字})");
            }
        }
    }

    internal IReadOnlyList<表步骤> 步骤 => _步骤;

    internal bool 已初始化 => _已初始化;

    internal IReadOnlyList<string> 执行记录 => _执行记录;

    /// <summary>Runs every step once; a second call does nothing. A step that throws is logged and the rest run.</summary>
    internal void 初始化()
    {
        // Scenes side by side (tests') build their hosts at once: the first builds the tables, the others wait. It is
        // the tables' own gate: the in-process stand-in fills some of the same tables while it starts.
        lock (Rules.Tables.静态表门.门)
        {
            if (_已初始化)
            {
                Log.Debug("static tables already built");
                return;
            }

            _已初始化 = true;
            _执行记录.Clear();
            foreach (var 步 in _步骤)
            {
                _执行记录.Add(步.名字);
                try
                {
                    步.初始化();
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"start-up step {步.序号} {步.名字} failed");
                }
            }
        }
    }

    /// <summary>Empties every table the steps build so they can run again.</summary>
    internal void 重置()
    {
        lock (Rules.Tables.静态表门.门)
        {
            foreach (var 步 in _步骤)
            {
                步.重置?.Invoke();
            }

            _执行记录.Clear();
            _已初始化 = false;
        }
    }
}
