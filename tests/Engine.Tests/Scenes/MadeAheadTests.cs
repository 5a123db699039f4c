using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Scenes;

/// <summary>
/// A clone made ahead of a spawn lets its components build their own lists and handlers then, so the spawn frame
/// does not: the hook runs once on the clone out of every scene, before any other hook, and never on a clone made on
/// the spot.
/// </summary>
public sealed class MadeAheadTests
{
    private sealed class Registry : SceneComponent
    {
        [NotCloned]
        private List<int>? _entries;

        public int MadeAhead;
        public bool MadeOutOfScene;
        public long CreateBytes = -1;
        public int Entries => _entries?.Count ?? 0;

        protected internal override void OnMadeAhead()
        {
            MadeAhead++;
            MadeOutOfScene = InstanceId == 0 && !IsCreated;
            _entries = new List<int>(32);
        }

        protected internal override void OnCreate()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            _entries ??= new List<int>(32);
            for (var i = 0; i < 32; i++)
            {
                _entries.Add(i);
            }
            CreateBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_a_clone_made_ahead_built_for_itself_is_not_built_again_when_it_comes_to_life(bool ahead)
    {
        using var host = new EngineHost();
        var template = new SceneObject("Unit");
        template.AddComponent<Registry>();
        template.SetActive(false);
        var made = ahead ? SceneObject.CloneAhead(template) : null;
        var registry = made?.Place(Vector3.Zero, Quaternion.Identity).GetComponent<Registry>()
                       ?? SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<Registry>()!;
        registry.SceneObject.SetActive(true);
        host.Step();

        Assert.Equal(32, registry.Entries);
        Assert.Equal(ahead ? 1 : 0, registry.MadeAhead);
        Assert.Equal(ahead, registry.MadeOutOfScene);
        if (ahead)
        {
            Assert.Equal(0, registry.CreateBytes);
        }
        else
        {
            Assert.True(registry.CreateBytes > 0, "a clone made on the spot builds its list when it is created");
        }
        Assert.Equal(0, template.GetComponent<Registry>()!.MadeAhead);
    }
}
