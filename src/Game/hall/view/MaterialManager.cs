namespace Tavix.Common;

/// <summary>Keeps effects for reuse, by the name of the asset they were copied from.</summary>
public sealed class MaterialManager
{
    readonly Dictionary<string, List<Effect>> materialPool = [];

    /// <summary>The effect cached last under this name, which stays in the pool and so is shared; else a new one.</summary>
    public Effect GetOneMaterial(string shaderName)
    {
        var shader = ResourcesLoad.Require<Effect>($"shader/{shaderName}.mat", "shader.ab");
        return materialPool.TryGetValue(shader.Name, out var cached) ? cached[^1] : shader.Copy();
    }

    public void CacheMaterial(Effect material)
    {
        materialPool.TryAdd(material.Name, []);
        materialPool[material.Name].Add(material);
    }
}
