using Delvo.Game.Framework.Mvvm;
using Delvo.Platform.Scenes;

namespace Delvo.Game.MergeGame.Road;

/// <summary>Builds the road's obstacles once, each from its kind's template under the road's root.</summary>
public sealed class ObstacleListVM(Node root, string templateRootPath, float padding) : VM<ObstacleListModel>
{
    /// <summary>Where the battle's scene keeps the obstacle templates, each named by <see cref="ObstacleModel.TemplateNameOf"/>.</summary>
    public const string TemplateFolder = "Prefabs/MergeGame/Obstacle";

    private readonly List<ObstacleVM> _obstacles = [];

    public IReadOnlyList<ObstacleVM> Obstacles => _obstacles;

    public Node Root => root;

    public override void Init(ObstacleListModel prop)
    {
        ArgumentNullException.ThrowIfNull(prop);
        foreach (var obstacle in prop.Obstacles) AddObstacle(obstacle);
        base.Init(prop);
    }

    private void AddObstacle(ObstacleModel obstacle)
    {
        var path = templateRootPath + "/" + obstacle.TemplateName;
        var template = Host.Resources.Load<Template>(path) ?? throw new InvalidOperationException($"No obstacle template at '{path}'.");
        var vm = template.Instantiate(root).Get<ObstacleVM>() ?? throw new InvalidOperationException($"The template '{path}' has no obstacle.");
        vm.Init(obstacle, padding);
        _obstacles.Add(vm);
    }
}
