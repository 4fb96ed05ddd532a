using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;

namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// Sways the view its node stands for, through <see cref="ShakeCameraMaterial"/>, for <see cref="shakeTime"/> ×
/// <see cref="m_duration"/> seconds after each <see cref="StartShake"/>, then puts it back and disables itself.
/// Without its material the view stays still. The owner gives the material back with <see cref="Release"/>.
/// </summary>
public sealed class ShakeController : Component
{
    public float m_time { get; private set; } = 1;
    public ShakeCameraMaterial? m_material { get; private set; }
    public float m_value { get; private set; } = 0.5f;
    public float m_size { get; private set; } = 1;
    public float m_duration { get; set; } = 0.5f;
    public float m_timer { get; private set; } = 1;
    public float m_speed { get; private set; } = 30;
    public float shakeTime { get; private set; } = 0.3f;
    public AssetHandle materialPair { get; private set; }
    public bool isInit { get; private set; }

    Vector2 rest;

    public float ShakeTime
    {
        set => shakeTime = value;
    }

    public void Init()
    {
        isInit = true;
        if (m_material is not null) return;
        if (materialPair.IsValid()) GameManager.Resource.Release(materialPair);
        materialPair = GameManager.Resource.LoadAssetAsync<string>(ShakeCameraMaterial.Address,
            asset => m_material = asset is string text ? ShakeCameraMaterial.Parse(text) : null);
    }

    public void StartShake(float speed, float strength, float shakeTime)
    {
        if (!isInit) Init();
        m_size = strength;
        m_speed = speed;
        this.shakeTime = shakeTime;
        Enabled = true;
    }

    public void Release()
    {
        if (materialPair.IsValid()) GameManager.GetGameComponent<ResourceComponent>()?.Release(materialPair);
        materialPair = default;
        m_material = null;
        isInit = false;
    }

    protected override void OnEnabled()
    {
        m_value = 0;
        m_timer = 0;
        rest = Node.Position;
    }

    protected override void OnFrame()
    {
        m_timer += Runtime.Time.Delta / m_duration;
        if (m_timer <= shakeTime) return;
        m_timer = 0;
        if (m_material is not null) m_material.TimeX = 0;
        Enabled = false;
    }

    /// <summary>Draws the view through the material, after every other update of the frame.</summary>
    protected override void OnEndOfFrame()
    {
        if (m_material is null)
        {
            Node.Position = rest;
            return;
        }
        m_time += Runtime.Time.Delta;
        if (m_time > 100) m_time = 0;
        m_material.TimeX = m_time;
        m_material.Value = m_speed;
        m_material.Value2 = m_material.Value3 = m_size * 0.025f;
        Node.Position = rest + m_material.Offset(Runtime.Options.DesignSize);
    }

    protected override void OnDisabled() => Node.Position = rest;
}
