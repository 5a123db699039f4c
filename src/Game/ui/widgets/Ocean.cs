using System.Numerics;
using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Widgets;

/// <summary>An animated sea: each physics step drives the surface's crest travel and swell from the game time.</summary>
public class Ocean : SceneComponent
{
    private const float NARROW_ASPECT = 1.4f;
    private const float NARROW_LIFT = 2f;

#pragma warning disable IDE1006 // authored names as the scene sets them
    public float _speed = 1f;
    public float _waveSpeed = 0.7f;
    public bool SetWaterOption;
    public Vector4 Vector4 = new(3f, 0.18f, 0f, 0f);
#pragma warning restore IDE1006

    private WaterSurface? _mat;

    protected override void OnFirstFrame()
    {
        _mat = GetComponent<WaterSurface>();
        Fix4to3Position();
        if (SetWaterOption && _mat is not null)
        {
            _mat.UVOffset = Vector4;
        }
    }

    /// <summary>On a narrow (4:3-like) screen the sea sits higher, so its waves stay in sight.</summary>
    public void Fix4to3Position()
    {
        var height = GameInput.ScreenHeight;
        if (height > 0 && GameInput.ScreenWidth / (float)height < NARROW_ASPECT)
        {
            Transform.Position += new Vector3(0f, NARROW_LIFT, 0f);
        }
    }

    protected override void OnFixedTick()
    {
        if (_mat is null)
        {
            return;
        }
        _mat.Speed = Time.GameTime * _speed;
        _mat.WaveSpeed = Time.GameTime * _waveSpeed;
    }
}
