/*
 * Names the symbols from which the icon builders take their drawing; a member's own name also
 * becomes the name of the node that an icon button or glyph button builds around it.
 */
namespace Cinderwake.Game.UI.Theme;

/// <summary>The one-colour symbols in content/art/ui/glyph.</summary>
public enum Glyph
{
    Back, Next, Up, Down, Close, Plus, Minus, Check, ArrowUp, ArrowDown, ArrowRight, Fast, Jump, Play, Pause, Skip,
    Lock, Unlock, Settings, Info, Help, Warning, Mail, Gift, Clock, Hourglass, Calendar, Refresh, Swap, Filter, Sort,
    Search, Edit, Copy, Trash, Home, Exit, User, People, Helm, Sword, Swords, Shield, Heart, Skull, Flame, Bolt, Star,
    Sparkle, Crown, Trophy, Ranking, Flag, Bag, Chest, Shop, Scroll, Book, Map, Anvil, Key, Video, Sound, Mute, Music,
    Globe, Chat, Upload, Download, Eye, Menu, Link, Target, Move,
}
