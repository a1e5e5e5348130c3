global using Mishap.Platform.Audio;
global using Mishap.Platform.Physics;
global using Mishap.Platform.Rendering;
global using Mishap.Platform.Resources;
global using Mishap.Platform.Routines;
global using Mishap.Platform.Scene;
global using Mishap.Platform.Tweening;
global using Mishap.Platform.Ui;
