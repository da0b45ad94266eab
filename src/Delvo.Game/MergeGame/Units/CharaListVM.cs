using Delvo.Game.Framework.Mvvm;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.MergeGame.Units;

/// <summary>
/// The units' objects under the grid's root, following the list as units are bought, merged and
/// removed. It lights the merge partners of a held unit, resolves its release, and announces the
/// lost attempt when the last unit with durability spends it.
/// </summary>
public sealed class CharaListVM(Node root, Template charaTemplate, MergeAreaView mergeArea) : VM<CharaListModel>
{
    private readonly List<CharaVM> _charas = [];

    public IReadOnlyList<CharaVM> Charas => _charas;

    public Node Root => root;

    public MergeAreaView MergeArea => mergeArea;

    public override void Init(CharaListModel prop)
    {
        ArgumentNullException.ThrowIfNull(prop);
        mergeArea.Init();
        foreach (var unit in prop.Charas) AddObject(unit, prop);
        base.Init(prop);
    }

    protected override void Bind()
    {
        _prop.OnAdd.Subscribe(u => AddObject(u, _prop)).AddTo(this);
        _prop.OnRemove.Subscribe(RemoveObject).AddTo(this);
    }

    public void AddObject(CharaModel unit) => AddObject(unit, _prop);

    private void AddObject(CharaModel unit, CharaListModel list)
    {
        var vm = charaTemplate.Instantiate(root).Get<CharaVM>() ?? throw new InvalidOperationException($"The unit template '{charaTemplate}' has no unit.");
        vm.Init(unit);
        vm.OnGrabStart.Subscribe(u => mergeArea.ShowHighlight(list.GetMergeableGrids(u))).AddTo(vm);
        vm.OnGrabEnd.Subscribe(e =>
        {
            list.AttmptMoveObject(e);
            mergeArea.ResetHighlight();
        }).AddTo(vm);
        unit.Durability.Skip(1).Where(d => d <= 0).Subscribe(_ =>
        {
            if (list.RemainCount <= 0) Host.Broker.Publish(new GameOverEvent());
        }).AddTo(vm);
        _charas.Add(vm);
    }

    public void RemoveObject(CharaModel unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        var vm = _charas.FirstOrDefault(c => c.Id == unit.Id);
        if (vm is null) return;
        _charas.Remove(vm);
        vm.Node.Destroy();
    }
}
