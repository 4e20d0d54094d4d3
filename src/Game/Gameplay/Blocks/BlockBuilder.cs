namespace Game;

/// <summary>
/// The voxel block that the player and every bot is. Its count is its score, its mass and, through the cube root,
/// its size. Its width follows its peak count; what it has lost since that peak shows as missing voxels.
/// </summary>
public sealed partial class BlockBuilder : Component
{
    /// <summary>A chunk's edge as a share of the block's size.</summary>
    public const float VoxelSize = 0.2f;

    /// <summary>Not quite a third.</summary>
    const float SizeExponent = 0.333f;

    /// <summary>The model is two units wide, so it is scaled by half the block's width.</summary>
    const float MeshScale = 0.5f;

    const float TriggerMargin = 1.2f;

    internal Template _cubePrefab = null!, _cubeRBPrefab = null!, _cubeSkinPrefab = null!, _dieFX = null!;

    /// <summary>The edge of a voxel cell in the model's units, and of a free cube that is worth 1.</summary>
    internal float _cubeSize = 0.25f;

    internal BoxCollider _trigger = null!, _collider = null!;
    internal Transform _colliderTransform = null!, _meshParent = null!, _markersParent = null!;
    internal BlockTexts _text = null!;
    internal Color _normalText, _damageText;
    internal ParticleEmitter _magnetFX = null!;
    internal SceneObject _magnetGO = null!, _shieldGO = null!, _collectBonusGO = null!;
    internal BlobTransform _blobTransform = null!;
    internal Material _baseMaterial = null!;

    RigidBody _rigidbody = null!;
    BonusController _bonusController = null!;
    VoxelModel _model = null!;
    BlockLook _look = null!;
    List<ParticleEmitter> _trailParticles = [];
    Level? _level;
    float _maxCount;
    bool _isAlive;
    int _shields;

    /// <summary>With the new count.</summary>
    public event Action<float>? OnCubeCollect;

    /// <summary>With each ring's size, as the model is built.</summary>
    public event Action<int>? OnLevelUp;

    public float CubesCount { get; private set; }

    /// <summary>The last positive count; it outlasts the block's death.</summary>
    public float LastCount { get; private set; }

    public float Size { get; private set; }
    public float MaxSize { get; private set; }

    /// <summary>The count that one voxel stands for.</summary>
    public float MeshPrice { get; private set; }

    /// <summary>The velocity before the last physics step.</summary>
    public Vector3 LastSpeed { get; private set; }

    /// <summary>Despite its name, the block's whole width.</summary>
    public float Radius => _colliderTransform.LocalScale.X;

    public List<Cube> Cubes => _model.Cubes;
    public Vector3 Center => _model.Root.Center;
    public Transform MeshParent => _meshParent;
    public Material CoreMaterial => _look.Core;
    public Material TopMaterial { get; private set; } = null!;
    public SkinSO? CurrentSkin { get; set; }
    public TrailSO? CurrentTrail { get; set; }
    public ParticleEmitter? TrailFX { get; set; }
    public bool CanDamage => CubesCount > 0 && _shields == 0;

    internal float Width => MaxSize * _cubeSize;

    /// <summary>Makes the block whole at this count. Its size follows in the next update.</summary>
    public void InitCount(float count, SkinSO skin, TrailSO trail, bool animateSpawn)
    {
        Dress(skin, trail);
        _model.MakeWhole();
        SetSolid(true);
        _text.SetActive(true);
        (CubesCount, LastCount, _maxCount, BonusCollectMult, _damagedTime) = (count, 0, 0, 1, float.PositiveInfinity);
        OnCubeCollect?.Invoke(count);

        _text.ShowCounters(_level is { MenuLevel: false });
        _text.SetColor(_normalText);
        UpdateLabel();
        UpdateSize();
        UpdateMesh();
        if (animateSpawn)
            StartRoutine(AnimateSpawn());
    }

    /// <summary>Raises the count and the peak alike.</summary>
    public void AddCount(float delta)
    {
        CubesCount += delta;
        _maxCount += delta;
        _text.SetNumber(CubesCount);
    }

    public void SetAlive(bool alive) => _isAlive = alive;

    /// <summary>After a second's wait, grows the count by the factor.</summary>
    public IEnumerator<Wait> AnimateBigSize(float sizeMult, float period)
    {
        yield return Wait.Seconds(1);
        float from = MathF.Pow(CubesCount, 1 / 3f), to = MathF.Pow(CubesCount * sizeMult, 1 / 3f);
        for (float t = 0; CubesCount > 0; t += Time.Delta / period)
        {
            CubesCount = MathF.Pow(Maths.Lerp(from, to, t), 3);
            OnCubeCollect?.Invoke(CubesCount);
            _blobTransform.AddScale();
            _text.SetNumber(CubesCount);
            if (t >= 1)
                yield break;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Every start must be followed by one end: shields are counted, so that one ending leaves another up.</summary>
    public void OnSetBonus(Bonus bonus, bool on)
    {
        switch (bonus.Type)
        {
            case BonusType.Magnet:
                _magnetGO.SetActive(on);
                _magnetFX.SetPlaying(on);
                break;
            case BonusType.Shield or BonusType.KillBonus:
                _shields = Math.Max(_shields + (on ? 1 : -1), 0);
                _shieldGO.SetActive(_shields > (_bonusController.HasKillBonus ? 1 : 0));
                break;
            case BonusType.Collect:
                BonusCollectMult = on ? 2 : 1;
                _collectBonusGO.SetActive(on);
                break;
        }
    }

    protected override void OnCreate()
    {
        (_rigidbody, _bonusController, _model) = (Require<RigidBody>(), Require<BonusController>(), new(_cubeSize));
        _bonusController.OnSetBonus += OnSetBonus;
    }

    protected override void OnEnable()
    {
        // The reward box shows a block outside any level.
        _level = Controllers.Level.Exists() ? Controllers.Level : null;
        _level?.CubesOnLevel.Add(this);
    }

    protected override void OnDisable()
    {
        _level?.CubesOnLevel.Remove(this);
        DropFlights();
        // A pooled block waits outside any level, and must not keep the one it left.
        _level = null;
    }

    protected override void OnFixedUpdate() => LastSpeed = _rigidbody.Velocity;

    protected override void OnUpdate()
    {
        AdvanceFlights();
        FadeDamage();
        if (CubesCount <= 0)
        {
            SetSolid(false);
        }
        else if (CubesCount != LastCount)
        {
            (_maxCount, LastCount) = (MathF.Max(_maxCount, CubesCount), CubesCount);
            UpdateSize();
        }
    }

    void Dress(SkinSO skin, TrailSO trail)
    {
        for (int ring = 2; _look == null && ring <= VoxelModel.Edge + 2; ring += 2)
            OnLevelUp?.Invoke(ring);

        (CurrentSkin, CurrentTrail) = (skin, trail);
        TrailFX?.SceneObject.Destroy();
        TrailFX = trail.TrailTemplate.Instantiate(_colliderTransform).Require<ParticleEmitter>();
        _trailParticles = TrailFX.SceneObject.GetComponentsInChildren<ParticleEmitter>();

        TopMaterial = new(skin.TopColor, _baseMaterial.Shader);
        Material[] faces = [.. skin.Textures.Select(texture => new Material(_baseMaterial.Color, Shader.Standard, texture))];
        _look = new(_cubePrefab, _cubeSkinPrefab, _blobTransform.Transform, faces, new(skin.CoreColor, _baseMaterial.Shader));
        // What is drawn already wears the old skin.
        DeleteAllCubes();
    }

    void SetSolid(bool solid)
    {
        if (_collider.Enabled == solid)
            return;
        _markersParent.SetActive(solid);
        _colliderTransform.SetActive(solid);
        _collider.Enabled = _trigger.Enabled = solid;
        _rigidbody.IsKinematic = !solid;
    }

    void UpdateSize()
    {
        (Size, MaxSize, MeshPrice) = (MathF.Pow(CubesCount, SizeExponent), MathF.Pow(_maxCount, SizeExponent), _maxCount / VoxelModel.Size);
        float width = Width;

        // The collider narrows with the voxels that are left, and stays inside the block's footprint.
        var size = _model.Narrowing * width;
        var play = (new Vector3(width) - size) / 2;
        (_collider.Size, _trigger.Size) = (size, size * TriggerMargin);
        _collider.Center = _trigger.Center = Vector3.Clamp(_model.CenterOfMass * (width * MeshScale), -play, play).WithY(width / 2);

        _colliderTransform.LocalScale = _markersParent.LocalScale = new(width);
        _meshParent.LocalScale = new(width * MeshScale);
        _rigidbody.Mass = CubesCount;
        foreach (var emitter in _trailParticles)
            emitter.LifetimeMultiplier = MathF.Pow(width, 0.25f) * 0.5f;
    }

    void UpdateLabel()
    {
        _text.SetNumber(CubesCount);
        _text.SetSlider(_model.Health);
    }

    void UpdateMesh()
    {
        _model.Root.CheckDeletedCubes();
        _model.Root.CheckGameObject(_look);
    }

    IEnumerator<Wait> AnimateSpawn()
    {
        _isAlive = false;
        for (float t = 0; t < 1; t += Time.Delta)
        {
            Transform.LocalScale = new(t);
            yield return Wait.NextFrame;
        }
        (Transform.LocalScale, _isAlive) = (Vector3.One, true);
    }
}
