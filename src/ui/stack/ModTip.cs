using KestUI;

namespace UI;

/// <summary>The layer of the toast, above every page and dialog.</summary>
public sealed class ModTip : UIMod<ModTip>;
