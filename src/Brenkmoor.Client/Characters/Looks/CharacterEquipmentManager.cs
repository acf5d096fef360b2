namespace Brenkmoor.Client.Characters;

/// <summary>One picture to put on.</summary>
public sealed record EquipAsset(CharPartSet m_CharSet, CharPart m_CharPart, Sprite? m_Sprite);

/// <summary>Swaps the pictures of a skeleton for others, and owns the texture that they are repacked into.</summary>
public sealed class CharacterEquipmentManager(Skeleton skeleton) : Component
{
    private const int LargestAtlasSide = 1024;

    private string _templateSkinName = Skin.DefaultName;
    private Skin _equipsSkin = new(Skin.DefaultName);
    private RepackedSkin? _repackedSkin;

    /// <summary>Chooses the skin whose attachments say where each picture goes, and starts afresh from it.</summary>
    public void SetSkin(string name)
    {
        _templateSkinName = name;
        SetupSkin();
    }

    /// <summary>Takes everything off. It must follow any change of the skeleton's data.</summary>
    public void SetupSkin()
    {
        skeleton.Skin = _equipsSkin = new Skin(Skin.DefaultName);
        if (skeleton.Data?.FindSkin(_templateSkinName) is { } template)
        {
            _equipsSkin.Add(template);
        }
    }

    /// <summary>A part without a picture, or one that the skeleton has no place for, is skipped.</summary>
    public void Equip(EquipAsset asset)
    {
        var name = asset.m_CharPart.ToString();
        var slot = skeleton.Data?.FindSlot(name) ?? -1;
        if (asset.m_Sprite is { } sprite
            && skeleton.Data?.FindSkin(_templateSkinName)?.Find(slot, name) is { } template)
        {
            _equipsSkin.Set(slot, name, template.WithPicture(sprite));
            skeleton.Skin = _equipsSkin;
        }
    }

    /// <summary>Puts a downloaded look on and repacks it.</summary>
    public void EquipAll(DownloadCharSet.CharPartSetDownloadData look)
    {
        foreach (var part in look.CharPartSets.Values)
        {
            Equip(new(part.CharSet, part.CharPart, part.Sprite));
        }

        OptimizeSkin();
    }

    /// <summary>Copies all that is worn onto one texture, after which the separate pictures aren't needed.</summary>
    public void OptimizeSkin()
    {
        if (skeleton.Data is not { } data)
        {
            return;
        }

        var collected = new Skin("Collected skin");
        collected.Add(data.DefaultSkin);
        collected.Add(_equipsSkin);

        // The old texture goes last, since a second repack reads from it.
        using var previous = _repackedSkin;
        skeleton.Skin = _repackedSkin = new RepackedSkin("Repacked skin", collected, LargestAtlasSide);
        _equipsSkin.Add(_repackedSkin);
    }

    protected override void OnDestroyed() => _repackedSkin?.Dispose();
}
