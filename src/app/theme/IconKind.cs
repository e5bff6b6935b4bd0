extern alias IconSet;

global using IconKind = IconSet::Material.Icons.MaterialIconKind;
