using Engine;

namespace Client.Arts;

/// <summary>The martial-art definition table. This cut holds the row shape and the lookup by id; the 125 rows come with the arts.</summary>
public static class 武功Config
{
    /// <summary>One static art row.</summary>
    public class 武功元数据
    {
        public string 武功名字 = string.Empty;
        public string 简介 = string.Empty;
        public int 品质;
        public int 武功范围;
    }

    /// <summary>The rows; the art with id k is at index k − 1.</summary>
    public static readonly List<武功元数据> 武功元数据字典 = [];

    /// <summary>The row of art <paramref name="id"/>, or null when there is none.</summary>
    public static 武功元数据? 查看元数据(int id)
    {
        if (id <= 0)
        {
            Log.Error("武功id错误: " + id);
            return null;
        }

        return id - 1 < 武功元数据字典.Count ? 武功元数据字典[id - 1] : null;
    }
}
