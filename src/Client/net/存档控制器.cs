namespace Client.Net;

/// <summary>
/// The saved-account store: the device save file's "善存" key, loaded on first use. Only entry 0 of the list is
/// used. The password is written protected (<see cref="ProtectedStorage"/>); an older file with a plain password
/// is still read and is protected at the next save. The game's scene carries it on one object, so the scene's
/// quit notice writes the file; without a scene (tools, tests) it works detached.
/// </summary>
public class 存档控制器 : Component
{
    /// <summary>Key of the saved accounts in the device save file.</summary>
    public const string 存档键 = "善存";

    /// <summary>What this keeps for the running host: each host (the game's scene, each test's) has its own, made as declared here.</summary>
    private sealed class 宿主存储
    {
        public 存档控制器? instance;
    }

    private static 宿主存储 存 => HostLocal<宿主存储>.Value;

    private static 存档控制器? instance { get => 存.instance; set => 存.instance = value; }

    /// <summary>Set by <see cref="读档"/>.</summary>
    public bool 读过档;

    public 存档文件 存档文件_ = 存档文件.新建();

    /// <summary>
    /// The store: on first use, and again when the remembered one was destroyed with its object, the scene's store
    /// (a detached one when the scene has none), loaded once.
    /// </summary>
    public static 存档控制器 Instance
    {
        get
        {
            if (instance is null || 已销毁(instance))
            {
                var store = 场景中的存档控制器() ?? new 存档控制器();
                store.读档();
                instance = store;
            }

            return instance;
        }
    }

    /// <summary>The saved account (entry 0).</summary>
    public 角色信息1 当前账号 => 存档文件_.角色信息[0];

    /// <summary>Loads "善存"; a missing or unreadable value gives one empty account in zone 1.</summary>
    public void 读档()
    {
        var readable = SaveFile.TryLoad<存档文件>(存档键, out var saved);
        if (!readable && SaveFile.KeyExists(存档键))
        {
            // One bad field must not cost the account: keep the file before the next save rewrites it.
            SaveFile.KeepCopyAside();
        }

        存档文件_ = readable && saved!.角色信息 is { Count: > 0 } list
            ? new 存档文件 { 角色信息 = [.. list.Select(读入)] }
            : 存档文件.新建();
        读过档 = true;
    }

    /// <summary>Writes the saved file under "善存", passwords protected; false when the write failed.</summary>
    public bool 存档()
    {
        var stored = new 存档文件 { 角色信息 = [.. 存档文件_.角色信息.Select(写出)] };
        return SaveFile.Save(存档键, stored);
    }

    /// <summary>Deletes "善存" from the device save file.</summary>
    public void 删除存档() => SaveFile.DeleteKey(存档键);

    /// <summary>
    /// Puts the store on an object of the scene, so that it hears the scene's quit notice. The store already in use
    /// (with whatever the login changed) is the one placed; a second call keeps the object placed first.
    /// </summary>
    public static 存档控制器 放入场景(Scene scene)
    {
        var store = Instance;
        if (store.GameObject is { IsAlive: true })
        {
            return store;
        }

        var holder = new GameObject(nameof(存档控制器));
        scene.AddRoot(holder);
        holder.AddComponent(store);
        return store;
    }

    /// <summary>The application is quitting: the saved file is written even if nothing changed.</summary>
    protected override void OnApplicationQuit() => 存档();

    /// <summary>Forgets the loaded store (tests, and a switch of data directory).</summary>
    internal static void 重置() => HostLocal<宿主存储>.Reset();

    // A detached store has no object; only one that was placed and then destroyed is gone.
    private static bool 已销毁(存档控制器 store) => store.GameObject is not null && !store.IsAlive;

    private static 存档控制器? 场景中的存档控制器() =>
        EngineHost.Current?.Scene.AllObjects().Select(o => o.GetComponent<存档控制器>()).FirstOrDefault(c => c is not null);

    private static 角色信息1 读入(角色信息1? stored)
    {
        var account = new 角色信息1
        {
            本地码 = stored?.本地码 ?? "",
            账号 = stored?.账号 ?? "",
            // A zone outside 1-999 (an edited or older file) would send another account's id: zone 1 instead.
            区服 = stored?.区服 is int 区 and >= 1 and <= 登录注册C.最大区数 ? 区 : 1,
        };
        var password = stored?.密码 ?? "";
        if (!ProtectedStorage.IsProtected(password))
        {
            // A file from before protected passwords: used as it is, protected at the next save.
            account.密码 = password;
        }
        else if (ProtectedStorage.TryUnprotect(password, out var plain))
        {
            account.密码 = plain;
        }
        else
        {
            Log.Warning("the saved password could not be opened; the player has to type it again");
        }

        return account;
    }

    private static 角色信息1 写出(角色信息1 account) => new()
    {
        本地码 = account.本地码,
        账号 = account.账号,
        密码 = 保护密码(account.密码),
        区服 = account.区服,
    };

    // Never written in clear: without a usable key the account and zone are kept and the password is typed again.
    private static string 保护密码(string 密码)
    {
        if (密码.Length == 0)
        {
            return "";
        }

        if (ProtectedStorage.TryProtect(密码, out var sealedText))
        {
            return sealedText;
        }

        Log.Warning("the saved password was left out of the saved file: it could not be protected");
        return "";
    }

    /// <summary>The saved file: the list of saved accounts.</summary>
    public class 存档文件
    {
        public List<角色信息1> 角色信息 = [];

        public static 存档文件 新建() => new() { 角色信息 = [new 角色信息1()] };
    }
}
